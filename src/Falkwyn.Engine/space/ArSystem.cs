/*
 * Keeps one augmented reality state for the world and raises StateChanged when it takes a new
 * value. The availability check and the installation both go through AskDevice, while ArSession
 * sets the states of a running session.
 */
namespace Falkwyn.Engine;

/// <summary>Whether the phone can do augmented reality, and whether it is doing it.</summary>
public sealed class ArSystem : WorldSystem
{
    public event Action<ArSessionState>? StateChanged;

    public static ArSystem Current => World.Use<ArSystem>();

    public ArSessionState State
    {
        get;
        internal set
        {
            // Setting the same value again raises nothing, and the new value is stored first, so a
            // handler that reads State already sees it.
            if (field != value)
            {
                field = value;
                StateChanged?.Invoke(value);
            }
        }
    }

    /// <summary>Leaves a running session alone.</summary>
    public Task CheckAvailabilityAsync() =>
        State < ArSessionState.Installing ? AskDevice(ArSessionState.CheckingAvailability, 300) : Task.CompletedTask;

    public Task InstallAsync()
    {
        Device.Ar.Install();
        return AskDevice(ArSessionState.Installing, 1000);
    }

    /// <summary>
    /// Support is read only after the delay, so the result reflects the device as it is then.
    /// </summary>
    private async Task AskDevice(ArSessionState meanwhile, int milliseconds)
    {
        State = meanwhile;
        await Time.Delay(milliseconds);
        State = Device.Ar.Support switch
        {
            ArSupport.Supported => ArSessionState.Ready,
            ArSupport.NeedsInstall => ArSessionState.NeedsInstall,
            _ => ArSessionState.Unsupported,
        };
    }
}
