/*
 * Passes a message to the engine's log only if an Instance exists and the channel's switch is on;
 * otherwise the message is dropped. OnCreate sets the switches from a JSON resource, and the
 * properties can change them later.
 */
using EngineLog = Falkwyn.Engine.Log;

namespace FKW.Common;

/// <summary>The app's log: three channels, each with a switch. Without its settings resource it is silent. Main thread only.</summary>
public sealed class FKW_Logger : SimpleSingleton<FKW_Logger>
{
    private const string SettingsResource = "FKW_LoggerSettings";

    public bool DebugComm { get; set; }

    public bool DebugWarn { get; set; }

    public bool DebugErr { get; set; }

    public static void Log(string text)
    {
        if (Instance is { DebugComm: true })
        {
            EngineLog.Info(text);
        }
    }

    public static void LogWarning(string text)
    {
        if (Instance is { DebugWarn: true })
        {
            EngineLog.Warning(text);
        }
    }

    public static void LogError(string text)
    {
        if (Instance is { DebugErr: true })
        {
            EngineLog.Error(text);
        }
    }

    /// <summary>Logs "context: message" and keeps the stack.</summary>
    public static void LogError(string context, Exception error)
    {
        // With DebugErr off the error is dropped here, stack included, though ErrorGuard.Run still
        // answers false.
        if (Instance is { DebugErr: true })
        {
            EngineLog.Exception(error, context);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // A missing resource or empty text leaves the switches false, and so does a key absent
        // from the JSON; malformed text throws FormatException out of OnCreate.
        if (Resources.Exists(SettingsResource)
            && FKW_Tools.DeserializeRefType<FKW_LoggerSettings>(Resources.Text(SettingsResource)) is { } settings)
        {
            DebugComm = settings.DebugComm;
            DebugWarn = settings.DebugWarn;
            DebugErr = settings.DebugErr;
        }
    }
}
