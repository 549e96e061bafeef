/*
 * Owns the database connection state and the list of live subscriptions. Initialise fetches the
 * client and registers for its events; until then GoOnline and GoOffline do nothing. The connected
 * flag goes through OnConnectedFlag into _conState, and listeners hear of it as ConState. Each
 * SubTo method adds a wrapper tied to an owner, and UnSubscribe tears down that owner's wrappers.
 * Going to the background takes the database offline, and returning brings it online again.
 */
using Falkwyn.Cloud;

namespace FKW.Common;

/// <summary>The realtime database: its connection and subscriptions here, its reads and writes in the files beside this one.</summary>
public sealed partial class CloudDatabaseAdapter : Component, ICloudDatabaseAdapter
{
    private readonly List<SubscriptionWrapper> _subscribers = [];
    private readonly Dictionary<string, Query> _refCache = [];
    /// <summary>
    /// Null until Initialise has run, which also marks that the handlers are registered.
    /// </summary>
    private DatabaseClient? _db;
    private bool _conState;

    public event Action<bool>? OnConnection;

    public event Action<bool>? OnTurnedAway;

    /// <summary>
    /// Can be false only with a cloud service and a true _authState; in other cases the flag is not
    /// consulted and the answer is true.
    /// </summary>
    public bool ConState => !Backend.Service.IsCloudService || !AppRoot.Session.User._authState || _conState;

    public bool TurnedAway => _db?.TurnedAway is not null;

    /// <summary>
    /// False before Initialise, and when the server's address contains the development project's
    /// name in any letter case.
    /// </summary>
    public bool LiveServer =>
        _db is not null
        && !CloudLink.Client.Server.AbsoluteUri.Contains(Deployment.DevelopmentProject, StringComparison.OrdinalIgnoreCase);

    private static DatabaseClient Client => CloudLink.Client.Database;

    public void Initialise()
    {
        // A second call does nothing, so no handler is registered twice.
        if (_db is null)
        {
            FKW_Logger.LogWarning("Database adaptor registering for connection changes");
            _db = Client;
            _db.OnValue(DatabaseClient.ConnectedPath, OnConnectedFlag);
            _db.TurnedAwayChanged += OnTurnedAwayChanged;
            _db.WritesDropped += count => FKW_Logger.Log($"Dropped {count} unsent changes of the user who was signed in before");
        }
    }

    /// <summary>The one reference that is kept for a path. Reads, writes and subscriptions resolve their own.</summary>
    public Query CheckReference(string path)
    {
        // A Query is built on each call, but TryAdd keeps the first, so a repeated path gives back
        // the same object.
        var added = _refCache.TryAdd(path, new Query(path));
        FKW_Logger.Log(added ? $"Ref cach item not found, adding: {path}" : $"Ref cach item found: {path}");
        return _refCache[path];
    }

    public void GoOnline() => ErrorGuard.Run("Error putting RTDB online", () => _db?.GoOnline());

    public void GoOffline() => ErrorGuard.Run("Error putting RTDB offline", () => _db?.GoOffline());

    public void SubToObject<T>(string path, SubscriptionCallback<T> callback, object owner) =>
        _subscribers.Add(new ObjectSubscriber<T>(path, owner, callback));

    public void SubToQuery<T>(string path, string? orderBy, int maxQuery, SubscriptionCallback<T> callback, object owner) =>
        _subscribers.Add(new QuerySubscriber<T>(path, owner, callback, orderBy, maxQuery));

    public void SubToBoolQuery<T>(string path, string field, bool state, SubscriptionCallback<T> callback, object owner) =>
        _subscribers.Add(new BoolQuerySubscriber<T>(path, owner, callback, field, state));

    public void SubToChildAdded<T>(string path, SubscriptionCallback<T> callback, object owner) =>
        _subscribers.Add(new ChildAddedSubscriber<T>(path, owner, callback));

    public void SubToChildChanged<T>(string path, SubscriptionCallback<T> callback, object owner) =>
        _subscribers.Add(new ChildChangedSubscriber<T>(path, owner, callback));

    /// <summary>
    /// Owners are compared with Equals, and one owner may hold several subscriptions, which all go
    /// together.
    /// </summary>
    public void UnSubscribe(object owner)
    {
        // FindAll returns a new list, so removing from _subscribers inside the loop does not
        // disturb the enumeration.
        foreach (var subscription in _subscribers.FindAll(subscription => subscription.Owner.Equals(owner)))
        {
            subscription.TearDown();
            _subscribers.Remove(subscription);
        }
    }

    public void PrintSubs(bool showAll)
    {
        // Counts by type text: two wrappers of one kind and one of another give two lines, with 2
        // and 1.
        var counts = _subscribers.CountBy(subscription => subscription.GetTypeString())
            .Select(kind => $"\nSUB {kind.Key}: has {kind.Value} subs");
        FKW_Logger.Log($"SUBSCRIPTION REPORT \nTotal sub wrappers: {_subscribers.Count}{string.Concat(counts)}");
        if (showAll)
        {
            FKW_Logger.Log(string.Join('\n', ["SUBSCRIPTION PRINT-OUTS", .. _subscribers.Select(entry => entry.PrintSelf())]));
        }
    }

    protected override void OnCreate()
    {
        var app = Device.App;
        // The handler is removed when this component is destroyed; otherwise the app object would
        // go on calling it. The local makes sure both steps use the same object.
        app.BackgroundChanged += OnBackgroundChanged;
        WhenDestroyed(() => app.BackgroundChanged -= OnBackgroundChanged);
    }

    private void OnBackgroundChanged(bool inBackground)
    {
        if (inBackground)
        {
            FKW_Logger.Log("App going into background, turning off RTDB connexction");
            GoOffline();
        }
        else
        {
            FKW_Logger.Log("App returning from background, turning on RTDB connexction");
            GoOnline();
        }
    }

    private void OnTurnedAwayChanged()
    {
        FKW_Logger.LogWarning(_db?.TurnedAway is { } why ? $"The server turned this phone away: {why.Message}" : "The server serves this phone again");
        OnTurnedAway?.Invoke(TurnedAway);
    }

    private void OnConnectedFlag(Snapshot flag)
    {
        // The flag may hold no boolean, and a null counts as not connected.
        _conState = flag.Value.Bool == true;
        // Listeners get ConState and not the raw flag, so while _authState is false they hear true
        // even if the connection is down.
        OnConnection?.Invoke(ConState);
        FKW_Logger.LogWarning($"Connection changed: {ConState}");
    }
}
