namespace Falkwyn.Server;

/// <summary>
/// Hands jobs to one thread in batches. It never spins, which on a busy host would cost that thread its turn.
/// <para>
/// Jobs come in lanes, one for each account, and one for all the server's own. Each lane keeps its order; a batch takes one job of
/// each lane in turn, and only so many of one lane, so that a job is never behind more than a small share of what another lane has
/// queued, however much that is.
/// </para>
/// </summary>
internal sealed class JobQueue<T>
{
    private const int MaxBatch = 256;

    // Small enough that the batch in hand and the next hold little of a flood before another lane's job is answered, and large
    // enough that a phone that sends many writes at once still has them stored with few disk flushes.
    private const int MaxOfALane = 32;

    // Lanes come and go with nearly every job of a phone that sends little, so emptied ones are kept for the next.
    private const int MaxSpare = 1024;

    private static readonly object Unlaned = new();

    private readonly Dictionary<object, Lane> _lanes = [];
    private readonly Queue<Lane> _turns = new();
    private readonly Stack<Lane> _spare = new();
    private int _count;
    private bool _closed;

    /// <summary>How many jobs wait for the thread.</summary>
    public int Count
    {
        get
        {
            lock (_lanes)
            {
                return _count;
            }
        }
    }

    /// <summary>Queues the job behind those of the same lane: one key for each account, or null for the server's own.</summary>
    public bool TryAdd(T job, object? lane = null)
    {
        lock (_lanes)
        {
            if (_closed)
            {
                return false;
            }

            lane ??= Unlaned;
            if (!_lanes.TryGetValue(lane, out var jobs))
            {
                jobs = _spare.TryPop(out var spare) ? spare : new Lane();
                jobs.Key = lane;
                _lanes.Add(lane, jobs);
                _turns.Enqueue(jobs);
            }

            jobs.Jobs.Enqueue(job);
            _count++;
            Monitor.Pulse(_lanes);
            return true;
        }
    }

    /// <summary>The jobs that are waiting; none if the time passes without any; null once the queue is closed and empty.</summary>
    public List<T>? TakeBatch(TimeSpan patience)
    {
        lock (_lanes)
        {
            if (_count == 0 && !_closed)
            {
                Monitor.Wait(_lanes, patience);
            }

            var batch = new List<T>(Math.Min(_count, MaxBatch));
            for (var round = 0; round < MaxOfALane && batch.Count < MaxBatch && _turns.Count > 0; round++)
            {
                // A lane left out when the batch is full is first in the next.
                for (var left = _turns.Count; left > 0 && batch.Count < MaxBatch; left--)
                {
                    var lane = _turns.Dequeue();
                    batch.Add(lane.Jobs.Dequeue());
                    if (lane.Jobs.Count > 0)
                    {
                        _turns.Enqueue(lane);
                    }
                    else
                    {
                        _lanes.Remove(lane.Key);
                        lane.Key = Unlaned;
                        if (_spare.Count < MaxSpare)
                        {
                            _spare.Push(lane);
                        }
                    }
                }
            }

            _count -= batch.Count;
            return _closed && batch.Count == 0 ? null : batch;
        }
    }

    public void Close()
    {
        lock (_lanes)
        {
            _closed = true;
            Monitor.Pulse(_lanes);
        }
    }

    private sealed class Lane
    {
        public object Key { get; set; } = Unlaned;

        public Queue<T> Jobs { get; } = new();
    }
}
