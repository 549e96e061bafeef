/*
 * Answers requests for stored files by path, sharing one `FileCache` among all of them. `GetData`
 * joins the running job for a path or starts a `StorageHelper`, which leaves `_helpers` when it
 * completes. The two local getters read only the cache, and uploads go straight to the file client
 * without touching it.
 */
using Falkwyn.Cloud;

namespace FKW.Common;

/// <summary>Serves stored files through the cache on the device, with one job for each path, and uploads team photos.</summary>
public sealed class CloudStorageAdapter : Component, ICloudStorageAdapter
{
    /// <summary>
    /// 31,457,280 bytes, passed to each download as its limit.
    /// </summary>
    public const long maxAllowedSize = 30 * 1024 * 1024;

    /// <summary>
    /// The running jobs by key. An entry lasts from `GetData` until the job's completion event.
    /// </summary>
    private readonly Dictionary<string, StorageHelper> _helpers = [];
    private FileCache? _fileCache;

    private static FileClient Files => CloudLink.Client.Files;

    // The index is loaded with the cache: saved after a download that came first, it would replace the stored one.
    private FileCache Cache => _fileCache ??= OpenCache();

    public void Initialise() => _fileCache ??= OpenCache();

    public void GetData(string? path, StorageCallback callback, Node owner, bool forceUpdate, string? gameID)
    {
        var key = Key(path);
        // A request that joins a job takes that job's settings: its own `forceUpdate` and `gameID`
        // have no effect.
        if (_helpers.TryGetValue(key, out var running))
        {
            running.AddSubscriber(owner, callback);
            return;
        }

        var job = _helpers[key] = new StorageHelper(key, () => Files.DownloadAsync(key, maxAllowedSize), Cache, forceUpdate, gameID);
        // The job is registered, hooked and given its subscriber before `Initialise`, because a
        // cached file completes it inside that call. Hooked later, the finished job would stay in
        // `_helpers` and later requests for the path would wait on it without an answer.
        job.OnJobComplete += _ => _helpers.Remove(key);
        job.AddSubscriber(owner, callback);
        job.Initialise();
    }

    public byte[]? GetLocalData(string? path)
    {
        byte[]? data = null;
        if (Key(path) is { Length: > 0 } key)
        {
            ErrorGuard.Run($"{nameof(CloudStorageAdapter)} threw error getting local byte[]", () => data = Cache.PullByteArray(key).Data);
        }

        // An empty cached file counts as missing.
        return data is { Length: > 0 } ? data : null;
    }

    public Node? GetLocalAssetBundle(string? path)
    {
        Node? asset = null;
        if (Key(path) is { Length: > 0 } key)
        {
            ErrorGuard.Run("Error pulling Asset bundle", () => asset = Cache.PullAssetBundle(key));
        }

        return asset;
    }

    public void ReleaseData(Node owner)
    {
        // This changes the subscriber list of each job, not `_helpers`. A job left without
        // subscribers still finishes and can fill the cache.
        foreach (var job in _helpers.Values)
        {
            job.RemoveSubscriber(owner);
        }
    }

    public void UploadImageAsync(byte[] imageArray, string imagePathWithGID, Action<bool, string> callback) =>
        Upload(imageArray, imagePathWithGID, callback).Forget();

    public void ClearCache(string? gameID) => Cache.ClearCache(gameID);

    /// <summary>
    /// "/a/b.jpg" and "a/b.jpg" give the same key, so they share a job and a cached file. Null
    /// becomes the empty key, which the cache does not accept.
    /// </summary>
    private static string Key(string? path) => FKW_Tools.StripLeadingSlash(path) ?? "";

    private static FileCache OpenCache()
    {
        var cache = new FileCache(Device.App.DataFolder);
        cache.LoadManifest();
        return cache;
    }

    private static async Task Upload(byte[] image, string path, Action<bool, string> callback)
    {
        var stored = "";
        // `Attempt` gives the error, or null on success, when `stored` holds the reply.
        // Cancellation is tested before `CloudException`, so a cancelled upload answers with an
        // empty text whatever its exception type.
        switch (await CloudTasks.Attempt(async () => stored = await Files.UploadAsync(path, image, "image/jpeg")))
        {
            case null:
                callback(true, stored);
                break;
            case var error when error.IsCancellation():
                FKW_Logger.LogError("Image upload task cancelled");
                callback(false, "");
                break;
            case CloudException error:
                CloudTasks.LogFailure($"Storage error code: {(int)error.Error}", error.IsOrdinary());
                CloudTasks.LogFailure($"Storage error message: {error.Message}", error.IsOrdinary());
                callback(false, error.PlainReason());
                break;
            default:
                FKW_Logger.LogError("Image upload task failed");
                callback(false, "The picture could not be stored.");
                break;
        }
    }
}
