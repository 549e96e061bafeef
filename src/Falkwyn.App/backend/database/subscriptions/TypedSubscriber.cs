/*
 * Opens its listener in the constructor and passes each snapshot or error to the subscriber's
 * callback until TearDown disposes that listener. Snapshots go through the JSON parser first,
 * while errors bring a localised text and an empty key. Derived kinds supply only the listen
 * method and the path or query.
 */
using Falkwyn.Cloud;

namespace FKW.Common;

/// <summary>Turns each event of a listener into one call with a parsed value. The kinds differ only in what they listen to.</summary>
internal abstract class TypedSubscriber<T> : SubscriptionWrapper
{
    private readonly string _kind;
    private readonly SubscriptionCallback<T> _subDelegate;
    private readonly IDisposable _listener;

    protected TypedSubscriber(string kind, Listen listen, Query query, object owner, SubscriptionCallback<T> callback)
        : base(query.Path, owner)
    {
        _kind = kind;
        _subDelegate = callback;
        // Assigned last, so a listener that answers at once finds the callback already set.
        _listener = listen(query, OnSnapshot, OnError);
    }

    protected delegate IDisposable Listen(Query query, Action<Snapshot> told, Action<CloudException> failed);

    protected static DatabaseClient Client => CloudLink.Client.Database;

    public override void TearDown() => _listener.Dispose();

    public override string PrintSelf() => $"{_kind} ({typeof(T)}): {SubPath}";

    public override string GetTypeString() => $"{_kind}:({typeof(T)})";

    private void OnError(CloudException error) => _subDelegate(false, default, Loc.Text("Ref_0520_database_error", error.PlainReason()), "");

    /// <summary>
    /// A null value or a FormatException gives ok = false with an empty message; only OnError
    /// supplies a text.
    /// </summary>
    private void OnSnapshot(Snapshot snapshot)
    {
        T? value = default;
        var ok = false;
        try
        {
            value = FKW_Tools.DeserializeRefType<T>(snapshot.Json);
            ok = value is not null;
        }
        catch (FormatException error)
        {
            FKW_Logger.LogWarning($"Error deserialising an object: {error.Message} for type {typeof(T)}");
        }

        _subDelegate(ok, value, "", snapshot.Key);
    }
}
