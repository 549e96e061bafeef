using System.Collections.Concurrent;

namespace Falkwyn.Engine;

/// <summary>Brings awaits, delays and callbacks from other threads to the main thread, in the order they were posted.</summary>
public sealed class MainThreadQueue : SynchronizationContext
{
    // A callback that posts itself again must not hold the frame for ever.
    private const int MaxRounds = 16;

    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();
    private readonly PriorityQueue<TaskCompletionSource, (long Frame, long Order)> _delays = new();
    private long _delayCount;

    internal MainThreadQueue()
    {
    }

    public override void Post(SendOrPostCallback d, object? state) => _posted.Enqueue((d, state));

    public void Post(Action action) => Post(static state => ((Action)state!)(), action);

    public override SynchronizationContext CreateCopy() => this;

    internal Scope Enter()
    {
        var scope = new Scope(Current);
        SetSynchronizationContext(this);
        return scope;
    }

    internal Task DelayUntil(long frame, CancellationToken cancellation)
    {
        var done = new TaskCompletionSource();
        _delays.Enqueue(done, (frame, _delayCount++));
        return done.Task.WaitAsync(cancellation);
    }

    internal void Drain(long frame)
    {
        while (_delays.TryPeek(out var delay, out var due) && due.Frame <= frame)
        {
            _delays.Dequeue();
            delay.SetResult();
        }

        for (var round = 0; round < MaxRounds && !_posted.IsEmpty; round++)
        {
            for (var left = _posted.Count; left > 0 && _posted.TryDequeue(out var work); left--)
            {
                try
                {
                    work.Callback(work.State);
                }
                catch (Exception error)
                {
                    Log.Exception(error);
                }
            }
        }
    }

    internal readonly struct Scope(SynchronizationContext? previous) : IDisposable
    {
        public void Dispose() => SetSynchronizationContext(previous);
    }
}
