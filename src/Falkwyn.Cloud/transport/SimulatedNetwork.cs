namespace Falkwyn.Cloud;

/// <summary>Stands between a client and its sockets, to show how the app behaves on a poor network or none.</summary>
public sealed class SimulatedNetwork
{
    private readonly TimeProvider _clock;
    private readonly Queue<(DateTimeOffset Due, Action Deliver)> _held = [];
    private readonly Lock _lock = new();
    private readonly ITimer _timer;
    private volatile NetworkQuality _quality;
    private volatile bool _stepped;

    internal SimulatedNetwork(TimeProvider clock)
    {
        _clock = clock;
        _timer = clock.CreateTimer(_ => Release(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    internal event Action? Changed;

    /// <summary>How long a slow network holds each message, in each direction.</summary>
    public static TimeSpan SlowDelay { get; } = TimeSpan.FromSeconds(1.5);

    /// <summary>Switching it off loses what is under way.</summary>
    public NetworkQuality Quality
    {
        get => _quality;
        set
        {
            _quality = value;
            Changed?.Invoke();
            Release();
        }
    }

    internal bool IsOff => _quality == NetworkQuality.Off;

    /// <summary>
    /// Carries what is due. Once a host that steps time calls this, nothing goes either way but in its calls, between two frames,
    /// so that no socket races a frame or a fault that the host makes.
    /// </summary>
    public void Flush()
    {
        _stepped = true;
        Release(flushing: true);
    }

    /// <summary>Runs the delivery now or, on a slow network, later; always in the order of the calls.</summary>
    internal void Carry(Action deliver)
    {
        lock (_lock)
        {
            if (!_stepped && _quality != NetworkQuality.Slow && _held.Count == 0)
            {
                deliver();
                return;
            }

            _held.Enqueue((_clock.GetUtcNow() + SlowDelay, deliver));
            Release();
        }
    }

    // Switching off loses what is held at once, stepped or not.
    private void Release(bool flushing = false)
    {
        lock (_lock)
        {
            while (_held.TryPeek(out var next))
            {
                var wait = next.Due - _clock.GetUtcNow();
                if (_quality == NetworkQuality.Slow && wait > TimeSpan.Zero)
                {
                    if (!_stepped)
                    {
                        _timer.Change(wait, Timeout.InfiniteTimeSpan);
                    }

                    return;
                }

                if (_stepped && !flushing && _quality != NetworkQuality.Off)
                {
                    return;
                }

                _held.Dequeue().Deliver();
            }
        }
    }
}
