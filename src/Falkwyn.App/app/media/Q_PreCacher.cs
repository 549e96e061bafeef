namespace FKW.Common.Util;

/// <summary>Downloads a game's media ahead of need, one file at a time. A failing file waits until the others have had a turn.</summary>
public sealed class Q_PreCacher : SimpleSingleton<Q_PreCacher>
{
    private const int maxRetries = 10;

    private readonly List<CacheQueueItem> _fileCahceQueue = [];
    private int _currentIndex;
    private bool _loading;
    private bool _awaitingNetwork;

    public void QueueItem(string? path)
    {
        if (FKW_Tools.StripLeadingSlash(path) is not { Length: > 0 } key)
        {
            return;
        }

        if (!_fileCahceQueue.Exists(item => item._path == key))
        {
            _fileCahceQueue.Add(new CacheQueueItem(key));
        }

        if (!_loading && !_awaitingNetwork)
        {
            NextItem();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsInstance)
        {
            var database = Backend.Database;
            database.OnConnection += OnConnection;
            WhenDestroyed(() => database.OnConnection -= OnConnection);
        }
    }

    private void OnConnection(bool connected)
    {
        if (connected && _awaitingNetwork)
        {
            _awaitingNetwork = false;
            if (!_loading)
            {
                NextItem();
            }
        }
    }

    private void NextItem()
    {
        if (_currentIndex >= _fileCahceQueue.Count)
        {
            _currentIndex = 0;
        }

        if (_fileCahceQueue.Count > 0)
        {
            _loading = true;
            Load(_fileCahceQueue[_currentIndex]);
        }

        _currentIndex++;
    }

    // The answer is matched by its entry, not by its key: the adapter strips one more "/" from a path that began with two.
    private void Load(CacheQueueItem item) =>
        Backend.Storage.GetData(item._path, (data, _, _) => OnData(item, data), Node, forceUpdate: false, MediaRequest.GameId);

    private void OnData(CacheQueueItem item, byte[]? data)
    {
        _loading = false;
        this.Guarded(
            () =>
            {
                if (data is { Length: > 0 })
                {
                    DeQueue(item);
                }
                else if (!Backend.Database.ConState)
                {
                    // In a dead spot every file fails: the queue waits for the connection rather than spend the files' turns.
                    _awaitingNetwork = true;
                    return;
                }
                else
                {
                    AddTry(item);
                }

                NextItem();
            },
            "Data received");
    }

    private void DeQueue(CacheQueueItem item) => _fileCahceQueue.Remove(item);

    private void AddTry(CacheQueueItem item)
    {
        FKW_Logger.LogWarning($"Error cache item failed, attempt: {++item._attempts}");
        if (item._attempts >= maxRetries)
        {
            DeQueue(item);
            FKW_Logger.LogError($"Error caching image, max attempts reached {maxRetries}");
        }
    }

    private sealed class CacheQueueItem(string path)
    {
        public readonly string _path = path;
        public int _attempts;
    }
}
