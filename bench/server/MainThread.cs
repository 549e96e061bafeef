namespace Falkwyn.Bench;

/// <summary>Runs what is posted one at a time, in order, on the thread pool: a phone's main thread.</summary>
internal sealed class MainThread : SynchronizationContext
{
    private readonly TaskFactory _serial = new(new ConcurrentExclusiveSchedulerPair().ExclusiveScheduler);

    public override void Post(SendOrPostCallback d, object? state) => _serial.StartNew(() => d(state));

    public Task RunAsync(Func<Task> work) => _serial.StartNew(work).Unwrap();

    public Task<T> RunAsync<T>(Func<Task<T>> work) => _serial.StartNew(work).Unwrap();
}
