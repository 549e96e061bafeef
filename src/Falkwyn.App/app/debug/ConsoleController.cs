namespace FKW.Common.Util;

/// <summary>Switches the log console on its node on and off.</summary>
public sealed class ConsoleController : SimpleSingleton<ConsoleController>
{
    public static event Action? OnConsoleToggled;

    public static bool IsConsoleEnable => Existing?._console?.Enabled ?? false;

    private LogConsole? _console => Node.Get<LogConsole>();

    public void ToggleConsole()
    {
        _console?.Enabled = !IsConsoleEnable;
        OnConsoleToggled?.Invoke();
    }
}
