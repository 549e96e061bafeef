using Falkwyn.Cloud.Wire;

namespace Falkwyn.Cloud;

/// <summary>Keeps a link open while there is a token, a network and the wish to be online. Its events come on the main thread.</summary>
internal sealed class RealtimeConnection
{
    private static readonly TimeSpan FirstRetry = TimeSpan.FromSeconds(0.25);
    private static readonly TimeSpan LongestRetry = TimeSpan.FromSeconds(5);

    // A phone turned away comes back only this seldom, unless its player asks: another phone must close first.
    private static readonly TimeSpan RetryWhenTurnedAway = TimeSpan.FromSeconds(30);

    private readonly Transport _transport;
    private volatile RealtimeLink? _link;
    private string? _token;
    private bool _wanted = true;
    private ITimer? _retry;
    private TimeSpan _retryDelay = FirstRetry;
    private long _arrivals;

    public RealtimeConnection(Transport transport)
    {
        _transport = transport;
        transport.Network.Changed += Reconcile;
    }

    public event Action? OpenChanged;

    public event Action<Update>? Received;

    public event Action? TurnedAwayChanged;

    public bool IsOpen { get; private set; }

    /// <summary>Why the server would not serve this phone on its last link, if it would not.</summary>
    public CloudException? TurnedAway { get; private set; }

    public bool IsQuiet => _link?.IsQuiet ?? true;

    public void Use(string? token)
    {
        _token = token;
        Drop();
        Reconcile();
    }

    public void Want(bool online)
    {
        _wanted = online;
        Reconcile();
    }

    /// <summary>Sends if the link is open. What was not sent or not answered is the caller's to send again on the next link.</summary>
    public void Send(string method, object argument)
    {
        if (IsOpen && _link is { } link)
        {
            _transport.Network.Carry(() =>
            {
                if (link == _link)
                {
                    link.Send(method, argument);
                }
            });
        }
    }

    public Task BarrierAsync() => _link?.BarrierAsync() ?? Task.CompletedTask;

    private void Reconcile()
    {
        _retry?.Dispose();
        if (_token is null || !_wanted || _transport.Network.IsOff)
        {
            Drop();
            return;
        }

        if (!_transport.ServerStarted.IsCompleted)
        {
            _transport.ServerStarted.ContinueWith(_ => _transport.Post(Reconcile), TaskScheduler.Default);
            return;
        }

        _link ??= new RealtimeLink(
            _transport.Server,
            _token,
            _transport.LongestSilence,
            opened: link => Arrive(link, Opened),
            received: (link, update) => Arrive(link, () => Receive(update)),
            closed: link => Arrive(link, Lost));
    }

    // Numbered as the network carries them, which for one link is the order in which they came.
    private void Arrive(RealtimeLink link, Action action) => _transport.Network.Carry(() => _transport.Network.Arrive(
        SimulatedNetwork.Arrival.Message,
        Interlocked.Increment(ref _arrivals),
        () => _transport.Post(() =>
        {
            if (link == _link)
            {
                action();
            }
        })));

    private void Opened()
    {
        _retryDelay = FirstRetry;
        IsOpen = true;
        OpenChanged?.Invoke();
    }

    private void Receive(Update update)
    {
        if (update.TurnedAway is { } refusal)
        {
            TurnAway(refusal.ToException());
            return;
        }

        // The phone is served: anything else is the first thing a served one hears.
        if (TurnedAway is not null)
        {
            TurnedAway = null;
            TurnedAwayChanged?.Invoke();
        }

        Received?.Invoke(update);
    }

    /// <summary>Closes the link at once, rather than have the server close it, and comes back slowly.</summary>
    private void TurnAway(CloudException why)
    {
        Drop();
        TurnedAway = why;
        TurnedAwayChanged?.Invoke();
        _retry = _transport.PostAfter(RetryWhenTurnedAway * (1 - (_transport.Random.NextDouble() / 4)), Reconcile);
    }

    private void Lost()
    {
        Drop();

        // The jitter keeps all phones from coming back in the same instant after a restart of the server.
        _retry = _transport.PostAfter(_retryDelay * (1 - (_transport.Random.NextDouble() / 4)), Reconcile);
        _retryDelay = TimeSpan.FromTicks(Math.Min(_retryDelay.Ticks * 2, LongestRetry.Ticks));
    }

    private void Drop()
    {
        _link?.Close();
        _link = null;
        if (IsOpen)
        {
            IsOpen = false;
            OpenChanged?.Invoke();
        }
    }
}
