namespace FKW.Common.Util;

/// <summary>The health of the app's cloud traffic, as the connection icon shows it.</summary>
public enum FKW_ConnectionState
{
    OK,
    WARNING,
    OFFLINE,
}
