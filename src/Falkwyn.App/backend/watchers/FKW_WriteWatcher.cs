/*
 * Tracks work in flight by the ids in the start and completion events of the database and the
 * cloud service. A routine raises `WriteTicker` each second, and `ExpireOldTasks` answers it by
 * dropping tasks older than `TimeOut` and raising the shared `Expired` event for each.
 * `FKW_ConnectionWatcher` reads `GetOldest` and takes an expiry as doubt about the network.
 */
namespace FKW.Common.Util;

/// <summary>Keeps and ages the database writes and cloud calls in flight.</summary>
public sealed class FKW_WriteWatcher : SimpleSingleton<FKW_WriteWatcher>
{
    private readonly List<FKW_WriteWatcherTask> _pendingWrites = [];

    /// <summary>Raised once a second.</summary>
    public event Action? WriteTicker;

    public int Pending => _pendingWrites.Count;

    /// <summary>The seconds after which a task expires.</summary>
    public float TimeOut { get; init; } = 10;

    /// <summary>The seconds after which a task is late.</summary>
    public float WarnTime => TimeOut / 2;

    public void Initialise() => FKW_Logger.Log("Starting RTDB write watcher");

    /// <summary>The age of the oldest task in seconds, or 0.</summary>
    public float GetOldest() => _pendingWrites.Count == 0 ? 0 : _pendingWrites.Max(task => task.Age);

    public void RemoveWatcher(FKW_WriteWatcherTask task) => _pendingWrites.Remove(task);

    protected override void OnStart()
    {
        // The cleanup below must detach from these same objects, so they are held in locals.
        var (service, database) = (Backend.Service, Backend.Database);
        database.OnWriteTaskStarted += OnTaskStarted;
        database.OnWriteTaskCompleted += OnTaskCompleted;
        service.OnFunctionStarted += OnTaskStarted;
        service.OnFunctionCompleted += OnTaskCompleted;
        WhenDestroyed(() =>
        {
            database.OnWriteTaskStarted -= OnTaskStarted;
            database.OnWriteTaskCompleted -= OnTaskCompleted;
            service.OnFunctionStarted -= OnTaskStarted;
            service.OnFunctionCompleted -= OnTaskCompleted;
        });
        WriteTicker += ExpireOldTasks;
        StartRoutine(Ticker());
    }

    /// <summary>
    /// The task reads the clock when it is created, so its age counts from this event.
    /// </summary>
    private void OnTaskStarted(string uuid) => _pendingWrites.Add(new FKW_WriteWatcherTask(uuid));

    /// <summary>
    /// A failed end removes the task just as a successful one does. An id that has already expired
    /// matches nothing.
    /// </summary>
    private void OnTaskCompleted(string uuid, bool ok) => _pendingWrites.RemoveAll(task => task.Uuid == uuid);

    private IEnumerator<Wait> Ticker()
    {
        while (true)
        {
            // The wait comes first, so the first tick falls a second after the start.
            yield return Wait.Seconds(1);
            this.Guarded(() => WriteTicker?.Invoke());
        }
    }

    private void ExpireOldTasks()
    {
        // `FindAll` gives a separate list, so removing from `_pendingWrites` inside the loop does
        // not disturb it. With a `TimeOut` of 10, a task goes at the first tick that finds it
        // older than that, usually within the eleventh second.
        foreach (var task in _pendingWrites.FindAll(task => task.Age > TimeOut))
        {
            // Removed before the event, so that a handler that reads `Pending` or `GetOldest` no
            // longer counts it.
            RemoveWatcher(task);
            WatcherEvents.Current.Expired?.Invoke();
        }
    }
}
