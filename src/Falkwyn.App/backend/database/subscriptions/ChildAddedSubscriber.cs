namespace FKW.Common;

/// <summary>Delivers each child of a node, those present and those to come.</summary>
internal sealed class ChildAddedSubscriber<T>(string path, object owner, SubscriptionCallback<T> callback)
    : TypedSubscriber<T>("ChildAddedSubscriber", Client.OnChildAdded, path, owner, callback);
