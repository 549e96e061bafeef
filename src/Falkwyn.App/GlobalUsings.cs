global using FKW.Common;
global using FKW.Common.DAT;
global using FKW.Common.UI;
global using FKW.Common.Util;
global using FKW.MiniGames;
