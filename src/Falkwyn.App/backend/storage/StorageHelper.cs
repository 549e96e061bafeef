/*
 * Runs a single job for one storage path and answers its subscribers with the result. `Initialise`
 * refuses a bad path, serves the cached file or starts the download loop, and each of these ends
 * in `CompleteTask`. Subscribers have to be added before that point, since the first two ways
 * complete the job before `Initialise` returns.
 */
namespace FKW.Common;

/// <summary>Gets one file, from the device or by a download with a short retry, for everyone who wants it at the same time.</summary>
internal sealed class StorageHelper(string key, Func<Task<byte[]>> download, FileCache cache, bool forcePull, string? gID)
{
    private const int MaxAttempts = 5;
    /// <summary>
    /// Multiplied by the attempt number: the delays are 2, 4, 6, 8 and 10, the last one coming
    /// before the job gives up.
    /// </summary>
    private const int BackOffMilli = 2;

    private readonly List<SubPair> _subscribers = [];

    /// <summary>Raised before the subscribers are answered, so that one who asks again at once starts a new job.</summary>
    public event Action<StorageHelper>? OnJobComplete;

    /// <summary>A second request of the same owner is ignored.</summary>
    public void AddSubscriber(Node owner, StorageCallback callback)
    {
        if (!_subscribers.Exists(subscriber => subscriber.Owner == owner))
        {
            _subscribers.Add(new SubPair(callback, owner));
        }
    }

    public void RemoveSubscriber(Node owner) => _subscribers.RemoveAll(subscriber => subscriber.Owner == owner);

    public void Initialise()
    {
        // Checked before any download, so a path that the cache could not store is never fetched.
        if (!cache.Accepts(key))
        {
            FKW_Logger.LogWarning($"\"{key}\" is not a storage path");
            CompleteTask(null, null);
        }
        else if (!forcePull && FetchLocal() is ({ Length: > 0 } data, var uri))
        {
            CompleteTask(data, uri);
        }
        else
        {
            FetchRemote().Forget();
        }
    }

    private (byte[]? Data, string? Uri) FetchLocal()
    {
        (byte[]?, string?) local = default;
        // A read that throws leaves `local` at its default, whose null data does not match the
        // pattern in `Initialise`.
        this.Guarded(() => local = cache.PullByteArray(key));
        return local;
    }

    private async Task FetchRemote()
    {
        for (var attempt = 1; attempt <= MaxAttempts; attempt++)
        {
            // Emptied for each attempt, so that an error and an empty download look alike below:
            // both lead to the next attempt.
            byte[] data = [];
            if (await CloudTasks.Attempt(async () => data = await download()) is { } error)
            {
                CloudTasks.LogFailure($"Async file pull faulted: {error.Message} for file {key}", error.IsOrdinary());
            }

            if (data.Length > 0)
            {
                FKW_Logger.Log("Data aquired, starting storage task");
                // When the file cannot be stored, the subscribers still get the bytes, with a null
                // `uri`.
                CompleteTask(data, await cache.AddToCache(key, data, gID));
                return;
            }

            await Time.Delay(attempt * BackOffMilli);
        }

        CompleteTask(null, null);
    }

    private void CompleteTask(byte[]? data, string? uri)
    {
        OnJobComplete?.Invoke(this);
        // Works on a copy, because a callback may release its owner's requests and so change the
        // list during the loop.
        foreach (var (callback, owner) in _subscribers.ToArray())
        {
            if (owner.IsAlive())
            {
                // Each callback has a guard of its own, so that one that throws does not keep the
                // answer from the rest.
                ErrorGuard.Run($"{nameof(StorageHelper)} threw error completing storage task", () => callback(data, key, uri));
            }
        }
    }

    private readonly record struct SubPair(StorageCallback Callback, Node Owner);
}
