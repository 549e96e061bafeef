namespace Falkwyn.Cloud;

/// <summary>Stands between a client and its sockets, to show how the app behaves on a poor network or none.</summary>
public sealed class SimulatedNetwork
{
    private readonly TimeProvider _clock;
    private readonly Queue<(DateTimeOffset Due, Action Deliver)> _held = [];
    private readonly Lock _lock = new();
    private readonly ITimer _timer;
    private volatile NetworkQuality _quality;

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

    /// <summary>Runs the delivery now or, on a slow network, later; always in the order of the calls.</summary>
    internal void Carry(Action deliver)
    {
        lock (_lock)
        {
            if (_quality != NetworkQuality.Slow && _held.Count == 0)
            {
                deliver();
                return;
            }

            _held.Enqueue((_clock.GetUtcNow() + SlowDelay, deliver));
            Release();
        }
    }

    private void Release()
    {
        lock (_lock)
        {
            while (_held.TryPeek(out var next))
            {
                var wait = next.Due - _clock.GetUtcNow();
                if (_quality == NetworkQuality.Slow && wait > TimeSpan.Zero)
                {
                    _timer.Change(wait, Timeout.InfiniteTimeSpan);
                    return;
                }

                _held.Dequeue().Deliver();
            }
        }
    }
}
