using System.Runtime.ExceptionServices;
using Newtonsoft.Json.Linq;

namespace FKW.Quest;

/// <summary>Reads a database node of records, trying again for as long as it takes, and then follows its children.</summary>
/// <param name="failure">The error to log for a failed read's message and the number of failures so far.</param>
internal sealed class CollectionLoader<T>(Component owner, string path, Func<string, int, string> failure)
    where T : class
{
    private const int SecondsPerAttempt = 2;
    private const int LongestWaitSeconds = 15;

    private int _attempts;

    /// <summary>Without this an empty node counts as a failed read.</summary>
    public bool MayBeEmpty { get; init; }

    public required Action<Dictionary<string, T>> Loaded { get; init; }

    /// <summary>Also called once for each loaded child, which closes the gap between the read and the subscription.</summary>
    public required SubscriptionCallback<T> ChildAdded { get; init; }

    public required SubscriptionCallback<T> ChildChanged { get; init; }

    public void Load() => Backend.Database.GetObject<Dictionary<string, JToken>>(path, OnRead);

    private void OnRead(bool ok, Dictionary<string, JToken>? children, string message)
    {
        if (!owner.IsAlive())
        {
            return;
        }

        if (!ok || (children is not { Count: > 0 } && !MayBeEmpty))
        {
            FKW_Logger.LogError(failure(message, ++_attempts));
            owner.After(Math.Min(_attempts * SecondsPerAttempt, LongestWaitSeconds), Load);
            return;
        }

        Deliver(children ?? []).Forget();
    }

    // The records are made on another core, ahead of the frame that hands them over: a game's content is large. The subscriptions
    // follow a frame after the read, which the database allows for: it keeps the node that it read, and replays the children.
    private async Task Deliver(Dictionary<string, JToken> children)
    {
        var parsed = await Background.Run(() => children.Select(child => Parse(child.Key, child.Value)).ToList());
        if (!owner.IsAlive())
        {
            return;
        }

        // Record by record, so that a malformed one costs the game only itself.
        Dictionary<string, T> records = [];
        foreach (var (key, record, error) in parsed)
        {
            ErrorGuard.Run($"Error reading {path}/{key}", () => records[key] = error is null ? record! : Rethrow(error));
        }

        Backend.Database.SubToChildAdded(path, ChildAdded, owner);
        Backend.Database.SubToChildChanged(path, ChildChanged, owner);
        owner.WhenDestroyed(() => Backend.UnSubscribe(owner));
        Loaded(records);
    }

    private static (string Key, T? Record, FormatException? Error) Parse(string key, JToken json)
    {
        try
        {
            return (key, FKW_Tools.DeserializeRefType<T>(FKW_Tools.ToJson(json)), null);
        }
        catch (FormatException error)
        {
            return (key, null, error);
        }
    }

    private static T Rethrow(FormatException error)
    {
        ExceptionDispatchInfo.Throw(error);
        return default!;
    }
}
