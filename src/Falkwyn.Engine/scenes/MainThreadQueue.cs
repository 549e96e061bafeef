using System.Collections.Concurrent;

namespace Falkwyn.Engine;

/// <summary>Brings awaits, delays and callbacks from other threads to the main thread, in the order they were posted.</summary>
public sealed class MainThreadQueue : SynchronizationContext
{
    // A callback that posts itself again must not hold the frame for ever.
    private const int MaxRounds = 16;

    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _arrived = new();
    private readonly SortedList<long, Action> _finished = [];
    private readonly Lock _finishing = new();
    private volatile bool _admitsArrivals;
    private readonly PriorityQueue<TaskCompletionSource, (long Frame, long Order)> _delays = new();
    private long _delayCount;

    internal MainThreadQueue()
    {
    }

    public override void Post(SendOrPostCallback d, object? state) =>
        (_admitsArrivals && Current != this ? _arrived : _posted).Enqueue((d, state));

    public void Post(Action action) => Post(static state => ((Action)state!)(), action);

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>
    /// Lets in what other threads have posted so far. Once a host calls this, such posts wait for its next call, wherever they come
    /// from: a host that steps time thus decides between which two frames an answer lands, and no thread can race a frame. Work
    /// that this thread handed to others and that has finished is let in after them, in the order in which it was started.
    /// </summary>
    public void Admit()
    {
        _admitsArrivals = true;
        List<Action> finished;
        lock (_finishing)
        {
            finished = [.. _finished.Values];
            _finished.Clear();
        }

        finished.ForEach(handOver => handOver());
        while (_arrived.TryDequeue(out var work))
        {
            _posted.Enqueue(work);
        }
    }

    /// <summary>
    /// Keeps the hand-over of finished work, numbered as it was started, for the host's next <see cref="Admit"/>. Before a host
    /// admits anything, it declines: then the work hands over at once, as it finishes.
    /// </summary>
    internal bool Hold(long started, Action handOver)
    {
        lock (_finishing)
        {
            var held = _admitsArrivals;
            if (held)
            {
                _finished.Add(started, handOver);
            }

            return held;
        }
    }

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
