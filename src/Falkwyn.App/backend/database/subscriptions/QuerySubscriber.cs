using Falkwyn.Cloud;

namespace FKW.Common;

/// <summary>Follows a node's children in order. A limit also leaves out those whose order value is absent or below 1.</summary>
internal sealed class QuerySubscriber<T> : TypedSubscriber<T>
{
    public QuerySubscriber(string path, object owner, SubscriptionCallback<T> callback, string? orderBy, int maxQuery)
        : base("QuerySubscriber", Client.OnValue, Select(path, orderBy, maxQuery), owner, callback) =>
        FKW_Logger.Log($"Query limit {maxQuery}");

    private static Query Select(string path, string? orderBy, int maxQuery)
    {
        var ordered = new Query(path) { OrderBy = string.IsNullOrEmpty(orderBy) ? null : orderBy };
        return maxQuery == 0 ? ordered : ordered with { StartAt = 1, LimitToFirst = maxQuery };
    }
}
