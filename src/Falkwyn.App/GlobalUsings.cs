global using FKW.Common;
global using FKW.Common.DAT;
global using FKW.Common.UI;
global using FKW.Common.Util;
global using FKW.MiniGames;
global using FKW.Quest;
global using FKW.Quest.DAT;
global using FKW.Quest.UI;
