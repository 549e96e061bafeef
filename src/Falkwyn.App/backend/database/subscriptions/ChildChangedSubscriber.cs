namespace FKW.Common;

/// <summary>Delivers a child's whole value whenever anything in it changes.</summary>
internal sealed class ChildChangedSubscriber<T>(string path, object owner, SubscriptionCallback<T> callback)
    : TypedSubscriber<T>("ChildChangedSubscriber", Client.OnChildChanged, path, owner, callback);
