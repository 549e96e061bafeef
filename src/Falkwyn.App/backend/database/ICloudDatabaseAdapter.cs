namespace FKW.Common;

/// <summary>
/// The app's one road to the realtime database. Paths start at the root and come from <see cref="DbPaths"/>.
/// Callbacks run on the main thread, and a database failure is answered, never thrown.
/// </summary>
public interface ICloudDatabaseAdapter
{
    event Action<string>? OnWriteTaskStarted;

    event Action<string, bool>? OnWriteTaskCompleted;

    event Action<bool>? OnConnection;

    /// <summary>Raised each time the server turns this phone away, with true, and with false once it serves it again.</summary>
    event Action<bool>? OnTurnedAway;

    /// <summary>False only when a signed-in player has no connection.</summary>
    bool ConState { get; }

    /// <summary>
    /// Whether the server would not serve this phone when it last connected, because the account is open on too many phones. The
    /// phone tries again every half minute, and at once on <see cref="GoOnline"/>.
    /// </summary>
    bool TurnedAway { get; }

    bool LiveServer { get; }

    void Initialise();

    /// <summary>A new child key that sorts by time. Nothing is written.</summary>
    string GetPushID(string path);

    /// <summary>Ends every subscription of the owner. Nothing else ends one.</summary>
    void UnSubscribe(object owner);

    /// <summary>Follows a node. An absent node arrives as a failure, or as 0 for a number.</summary>
    void SubToObject<T>(string path, SubscriptionCallback<T> callback, object owner);

    /// <summary>Follows a node's ordered children. A limit also leaves out those whose order value is below 1.</summary>
    void SubToQuery<T>(string path, string? orderBy, int maxQuery, SubscriptionCallback<T> callback, object owner);

    /// <summary>Delivers each child whose field has the state, now and as more come to match.</summary>
    void SubToBoolQuery<T>(string path, string field, bool state, SubscriptionCallback<T> callback, object owner);

    void SubToChildAdded<T>(string path, SubscriptionCallback<T> callback, object owner);

    void SubToChildChanged<T>(string path, SubscriptionCallback<T> callback, object owner);

    /// <summary>Reads a node once. An absent node is a success without a value.</summary>
    void GetObject<T>(string path, ReadCallback<T>? callback);

    Task GetObjectAsync<T>(string path, ReadCallback<T>? callback);

    Task SetObjectAsync<T>(string path, T value, Action<bool, string>? callback);

    void SetJsonObject(string path, string json, Action<bool, string>? callback);

    void SetField<T>(string path, T value, Action<bool, string>? callback);

    void StartGame(string? tgsID, string? tutorial, Action<bool, string>? callback);

    void TransactionUpdateField<T>(
        string path, T value, object? data, TransactionDelagate validation, Action<bool, string, object?>? callback);

    void Transaction_Int_Incrementor(string path, Action<bool, string>? callback);

    /// <summary>Writes all of the paths or none of them. The callback gets <paramref name="caller"/> back.</summary>
    void UpdateMultipleFields(IReadOnlyDictionary<string, object?> values, Action<bool, string, object?>? callback, object? caller = null);

    void GoOnline();

    void GoOffline();

    void PrintSubs(bool showAll);
}
