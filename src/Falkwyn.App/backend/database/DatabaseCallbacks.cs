namespace FKW.Common;

/// <summary>One event of a subscription. <paramref name="key"/> is the node's own key, or the child's for a child event.</summary>
public delegate void SubscriptionCallback<T>(bool ok, T? value, string message, string key);

/// <summary>The answer to a single read.</summary>
public delegate void ReadCallback<T>(bool ok, T? value, string message);

/// <summary>Decides from a node's current value (null when absent) whether a transaction may write.</summary>
public delegate bool TransactionDelagate(object? currentValue);
