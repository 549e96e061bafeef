namespace FKW.Common;

/// <summary>Follows the value of one node.</summary>
internal sealed class ObjectSubscriber<T>(string path, object owner, SubscriptionCallback<T> callback)
    : TypedSubscriber<T>("ValueSubscriberListener", Client.OnValue, path, owner, callback);
