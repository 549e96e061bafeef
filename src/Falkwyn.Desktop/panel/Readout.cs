namespace Falkwyn.Desktop;

/// <summary>Keeps a part of the panel in step with a device, whoever changes that: the panel, a key or a script.</summary>
internal sealed class Readout<T>(Func<T> read, Action<T> show) : Component
{
    private T _shown = default!;

    protected override void OnCreate() => show(_shown = read());

    protected override void OnLateUpdate()
    {
        var value = read();
        if (!EqualityComparer<T>.Default.Equals(value, _shown))
        {
            show(_shown = value);
        }
    }
}
