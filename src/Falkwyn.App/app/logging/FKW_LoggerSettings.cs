namespace FKW.Common;

/// <summary>Which channels of the log are on when the app starts.</summary>
public class FKW_LoggerSettings
{
    public bool DebugComm;
    public bool DebugWarn;
    public bool DebugErr;
}
