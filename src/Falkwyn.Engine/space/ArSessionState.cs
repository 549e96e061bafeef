namespace Falkwyn.Engine;

/// <summary>How far augmented reality has got on this phone.</summary>
public enum ArSessionState
{
    None,
    Unsupported,
    CheckingAvailability,
    NeedsInstall,
    Installing,
    Ready,
    SessionInitializing,
    SessionTracking,
}
