namespace FKW.Common.Util;

/// <summary>The server configurations that a build can be given. Choosing one is a build step, so in the app nothing happens.</summary>
public sealed class FKW_ServerTargetSettings
{
    public string? _iOS_ConfigPath, _iOS_FileName, _Android_ConfigPath, _Android_FileName;
    public string? _iOS_Live, _iOS_Dev, _iOS_Stag, _And_Live, _And_Dev, _And_Stag;

    public void WriteFile(string dir, string fileID, string content) { }

    public void SetLiveServer() { }

    public void SetDebugServer() { }

    public void SetStageing() { }

    public string Idenify_AndroidConfig() => "UNKNOWN";

    public string Idenify_iOSConfig() => "UNKNOWN";
}
