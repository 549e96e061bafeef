/*
 * Gives static access to the phone's services by forwarding each read to the IHardware held in
 * Hardware. Nothing is cached here, so replacing Hardware changes what the next read returns.
 */
namespace Falkwyn.Engine;

/// <summary>The phone the app runs on.</summary>
public static class Device
{
    /// <summary>Installed by the host before the app starts.</summary>
    public static IHardware? Hardware { get; set; }

    public static AppLife App => Installed.App;

    public static Preferences Preferences => Installed.Preferences;

    public static SensorUse Sensors => Installed.Sensors;

    public static ILocation Location => Installed.Location;

    public static IMotion Motion => Installed.Motion;

    public static IMicrophone Microphone => Installed.Microphone;

    public static ICameras Cameras => Installed.Cameras;

    public static IGallery Gallery => Installed.Gallery;

    public static IPermissions Permissions => Installed.Permissions;

    public static IBrowser Browser => Installed.Browser;

    public static IClipboard Clipboard => Installed.Clipboard;

    public static IStoreReview StoreReview => Installed.StoreReview;

    public static IArDevice Ar => Installed.Ar;

    /// <summary>
    /// Reading a service before Hardware is set throws here, while Hardware itself can be read as
    /// null to test for a host.
    /// </summary>
    private static IHardware Installed => Hardware ?? throw new InvalidOperationException("No host has installed the phone's hardware.");
}
