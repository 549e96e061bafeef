namespace Falkwyn.Engine;

/// <summary>
/// Work off the main thread, such as decoding or reading files. It is counted, so that a host that steps time can let it
/// finish between two frames rather than race it.
/// </summary>
public static class Background
{
    private static int _pending;

    public static bool IsIdle => Volatile.Read(ref _pending) == 0;

    public static Task Run(Action work) => Track(Task.Run(work));

    public static Task<T> Run<T>(Func<T> work) => Track(Task.Run(work));

    /// <summary>Runs asynchronous work that does not itself wait for a frame.</summary>
    public static Task<T> Run<T>(Func<Task<T>> work) => Track(Task.Run(work));

    public static Task Run(Func<Task> work) => Track(Task.Run(work));

    private static Task<bool> Track(Task task) => Track(Completion(task));

    private static async Task<bool> Completion(Task task)
    {
        await task.ConfigureAwait(false);
        return true;
    }

    // The count falls only once the awaiter's continuation has been posted to the main thread.
    private static Task<T> Track<T>(Task<T> task)
    {
        var done = new TaskCompletionSource<T>();
        Interlocked.Increment(ref _pending);
        task.ContinueWith(
            finished =>
            {
                done.SetFromTask(finished);
                Interlocked.Decrement(ref _pending);
            },
            TaskScheduler.Default);
        return done.Task;
    }
}
