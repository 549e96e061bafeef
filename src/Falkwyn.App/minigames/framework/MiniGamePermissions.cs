namespace FKW.MiniGames;

/// <summary>The device permissions that a mini-game may list.</summary>
public static class MiniGamePermissions
{
    public const string MICROPHONE = "Microphone";
    public const string CAMERA = "Camera";
    public const string ACCELEROMITER = "Accelerometer";
    public const string GPS = "GPS";
}
