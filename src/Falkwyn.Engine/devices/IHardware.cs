namespace Falkwyn.Engine;

/// <summary>Everything a host supplies as "the phone". The game reaches it through <see cref="Device"/>.</summary>
public interface IHardware
{
    AppLife App { get; }

    Preferences Preferences { get; }

    SensorUse Sensors { get; }

    ILocation Location { get; }

    IMotion Motion { get; }

    IMicrophone Microphone { get; }

    ICameras Cameras { get; }

    IGallery Gallery { get; }

    IPermissions Permissions { get; }

    IBrowser Browser { get; }

    IClipboard Clipboard { get; }

    IStoreReview StoreReview { get; }

    IArDevice Ar { get; }
}
