using Falkwyn.Cloud.Wire;

namespace Falkwyn.Cloud;

/// <summary>
/// The realtime database as one phone sees it: the last state that the server sent, with the phone's own unanswered writes laid over
/// it. Reads, listeners and writes made while offline wait for the connection, unless the phone follows the node they ask for or was
/// sent it whole since its user signed in: then they are served from what it last knew.
/// </summary>
public sealed partial class DatabaseClient
{
    /// <summary>A node that holds <see cref="IsConnected"/>, for <see cref="OnValue"/>.</summary>
    public const string ConnectedPath = ".info/connected";

    private readonly Transport _transport;
    private readonly RealtimeConnection _connection;
    private readonly CallbackQueue _callbacks;
    private readonly PushKeys _pushKeys;
    private Tree _confirmed = Tree.Absent;
    private Tree _view = Tree.Absent;
    private string? _uid;

    internal DatabaseClient(Transport transport, RealtimeConnection connection)
    {
        _transport = transport;
        _connection = connection;
        _callbacks = new CallbackQueue(transport);
        _pushKeys = new PushKeys(transport.Clock);
        connection.OpenChanged += OnOpenChanged;
        connection.Received += OnReceived;
    }

    internal event Action? SessionEnded;

    private event Action? ConnectedChanged;

    /// <summary>False also while nobody is signed in.</summary>
    public bool IsConnected => _connection.IsOpen;

    /// <summary>
    /// Why the server would not serve this phone when it last connected, such as its account being open on too many phones; null
    /// once it is served. The phone tries again only now and then, and at once on <see cref="GoOnline"/>.
    /// </summary>
    public CloudException? TurnedAway => _connection.TurnedAway;

    /// <summary>Raised as <see cref="TurnedAway"/> changes.</summary>
    public event Action? TurnedAwayChanged
    {
        add => _connection.TurnedAwayChanged += value;
        remove => _connection.TurnedAwayChanged -= value;
    }

    /// <summary>Ends <see cref="GoOffline"/>, and cuts short the wait before the next attempt to connect.</summary>
    public void GoOnline() => _connection.Want(online: true);

    public void GoOffline() => _connection.Want(online: false);

    public string NewPushKey() => _pushKeys.Next();

    /// <summary>
    /// Follows a sign-in or sign-out. Another user inherits the listeners, but no data, reads or writes. Where the user signed out
    /// or the server ended the session, its unanswered writes are kept: they wait for the same user's next sign-in.
    /// </summary>
    internal void Use(Session? session, bool keepWrites = false)
    {
        if (session?.Profile.Uid != _uid)
        {
            var before = _uid;
            _uid = session?.Profile.Uid;
            _confirmed = Tree.Absent;
            TakeOverWrites(keepWrites ? before : null);
            SuspendListeners();
        }

        _connection.Use(session?.Token);
    }

    private static CloudException NotSignedIn() => new(CloudError.Unauthenticated, "Nobody is signed in.");

    private void OnOpenChanged()
    {
        ConnectedChanged?.Invoke();
        if (IsConnected)
        {
            // Watches go first: were a write answered before the fresh values came, its node would flicker back.
            Watch(_listeners.Values);
            _pending.ForEach(Send);
        }
        else
        {
            OpenFromMemory();
        }
    }

    private void OnReceived(Update update)
    {
        if (update.SignedOut)
        {
            SessionEnded?.Invoke();
            return;
        }

        _callbacks.RunAfter(Apply, update);
    }

    private void Apply(Update update)
    {
        foreach (var patch in update.Patches ?? [])
        {
            _confirmed = _confirmed.With(patch.Path, Tree.Parse(patch.Json));
        }

        var answered = update.Write is null ? null : TakePending(update.Write);
        update.Watches?.ForEach(OnWatchAnswered);
        _view = _pending.Aggregate(_confirmed, (tree, write) => write.ApplyTo(tree));
        TellListeners();
        if (answered is not null)
        {
            _callbacks.Add(answered);
        }
    }
}
