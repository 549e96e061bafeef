namespace Falkwyn.Engine;

/// <summary>
/// Work off the main thread, such as decoding or reading files. It is counted, so that a host that steps time can let it
/// finish between two frames rather than race it.
/// </summary>
public static class Background
{
    private static int _pending;
    private static long _started;

    public static bool IsIdle => Pending == 0;

    /// <summary>The work that has not finished, or whose awaiter has not been posted yet.</summary>
    internal static int Pending => Volatile.Read(ref _pending);

    public static Task Run(Action work) => Track(Task.Run(work));

    public static Task<T> Run<T>(Func<T> work) => Track(Task.Run(work));

    /// <summary>Runs asynchronous work that does not itself wait for a frame.</summary>
    public static Task<T> Run<T>(Func<Task<T>> work) => Track(Task.Run(work));

    public static Task Run(Func<Task> work) => Track(Task.Run(work));

    /// <summary>Counted work that the current world also waits for as it ends: see <see cref="World.Aside"/>.</summary>
    public static Task Aside(Action work) => Track(World.Aside(work));

    private static Task<bool> Track(Task task) => Track(Completion(task));

    private static async Task<bool> Completion(Task task)
    {
        await task.ConfigureAwait(false);
        return true;
    }

    // The count falls only once the awaiter's continuation has been posted to the main thread, or is held there for a host that
    // steps time, which lets it in with the rest in the order the work began, whichever finished first.
    private static Task<T> Track<T>(Task<T> task)
    {
        var done = new TaskCompletionSource<T>();
        var (mainThread, started) = (SynchronizationContext.Current as MainThreadQueue, Interlocked.Increment(ref _started));
        Interlocked.Increment(ref _pending);
        task.ContinueWith(
            finished =>
            {
                if (mainThread?.Hold(started, () => done.SetFromTask(finished)) != true)
                {
                    done.SetFromTask(finished);
                }

                Interlocked.Decrement(ref _pending);
            },
            TaskScheduler.Default);
        return done.Task;
    }
}
