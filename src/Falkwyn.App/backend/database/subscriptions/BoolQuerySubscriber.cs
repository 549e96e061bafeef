using Falkwyn.Cloud;

namespace FKW.Common;

/// <summary>Delivers each child whose flag has the given state, now and as more come to match.</summary>
internal sealed class BoolQuerySubscriber<T>(string path, object owner, SubscriptionCallback<T> callback, string field, bool state)
    : TypedSubscriber<T>("BoolQuerySubscriber", Client.OnChildAdded, new Query(path) { OrderBy = field, EqualTo = state }, owner, callback);
