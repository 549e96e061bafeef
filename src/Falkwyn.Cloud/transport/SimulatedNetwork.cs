namespace Falkwyn.Cloud;

/// <summary>Stands between a client and its sockets, to show how the app behaves on a poor network or none.</summary>
public sealed class SimulatedNetwork
{
    private readonly TimeProvider _clock;
    private readonly Queue<(DateTimeOffset Due, Action Deliver)> _held = [];
    private readonly Lock _lock = new();
    private readonly SortedList<(Arrival Kind, long Number), Action> _landed = [];
    private readonly Lock _landing = new();
    private readonly ITimer _timer;
    private volatile NetworkQuality _quality;
    private volatile bool _stepped;

    internal SimulatedNetwork(TimeProvider clock)
    {
        _clock = clock;
        _timer = clock.CreateTimer(_ => Release(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    internal event Action? Changed;

    /// <summary>What comes in, in the order in which <see cref="Land"/> hands it over.</summary>
    internal enum Arrival
    {
        /// <summary>A message of the socket, numbered as it came.</summary>
        Message,

        /// <summary>The answer to a request, numbered as the request was made.</summary>
        Answer,
    }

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
    /// so that no socket races a frame or a fault that the host makes; and what comes in waits for <see cref="Land"/>.
    /// </summary>
    public void Flush()
    {
        _stepped = true;
        Release(flushing: true);
    }

    /// <summary>
    /// Hands over what has come in since the last call: first the socket's messages in the order they came, then the answers in the
    /// order of their requests. A host that steps time calls this once a frame, so that which socket or request was the quicker
    /// never decides which callback runs first.
    /// </summary>
    public void Land()
    {
        List<Action> landed;
        lock (_landing)
        {
            landed = [.. _landed.Values];
            _landed.Clear();
        }

        landed.ForEach(handOver => handOver());
    }

    /// <summary>Hands what came in over now or, once a host steps time, at its next <see cref="Land"/>.</summary>
    internal void Arrive(Arrival kind, long number, Action handOver)
    {
        if (!_stepped)
        {
            handOver();
            return;
        }

        lock (_landing)
        {
            _landed.Add((kind, number), handOver);
        }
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
