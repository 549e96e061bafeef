namespace Falkwyn.Server;

/// <summary>
/// Hands jobs to one thread in batches. It never spins, which on a busy host would cost that thread its turn.
/// <para>
/// Jobs come in lanes, one for each account, and one for all the server's own. Each lane keeps its order, and the next job is
/// always one of the lane that has had the least work done for it, as the thread counts its work (<see cref="Charge"/>): so a job
/// waits behind about as much of another lane's work as that lane waits behind of its, however much that lane has queued and
/// whatever its jobs cost. A lane that comes back begins level with those that have work waiting, neither ahead of them nor behind.
/// A batch ends once it holds so much work, or so many jobs, or before a job that would take it past that if it cost what its
/// lane's last one did: so a cheap job waits for the batch in hand and its own, not for another lane's costly one behind it.
/// </para>
/// </summary>
internal sealed class JobQueue<T>(long workOfABatch)
{
    private const int MaxBatch = 256;

    // Lanes that have had their turn are kept for a while, so that one that queues its jobs one at a time keeps what it has had.
    private const int SweepEvery = 1024;

    private static readonly object Unlaned = new();

    private readonly Dictionary<object, Lane> _lanes = [];

    // The lanes that have jobs waiting, by the work that they have had; a lane charged since it was queued is queued again.
    private readonly PriorityQueue<Lane, (long Work, long Order)> _turns = new();
    private long _order;

    // The work of the lane whose turn it was last; no lane that has jobs waiting has had less.
    private long _level;
    private int _taken;
    private long _batchWork;
    private int _batchCount;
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
                _lanes.Add(lane, jobs = new Lane { Work = _level, WorkBeforeLast = _level });
            }

            jobs.Jobs.Enqueue(job);
            if (jobs.Queued is null)
            {
                var last = jobs.Work - jobs.WorkBeforeLast;
                jobs.Work = Math.Max(jobs.Work, _level);
                jobs.WorkBeforeLast = jobs.Work - last;
                Queue(jobs);
            }

            _count++;
            Monitor.Pulse(_lanes);
            return true;
        }
    }

    /// <summary>Waits until a job is queued or the time passes, and begins a new batch; false once the queue is closed and empty.</summary>
    public bool Await(TimeSpan patience)
    {
        lock (_lanes)
        {
            if (_count == 0 && !_closed)
            {
                Monitor.Wait(_lanes, patience);
            }

            // Between batches, when the work of those done so far has been counted.
            if (_taken >= SweepEvery)
            {
                Sweep();
                _taken = 0;
            }

            (_batchWork, _batchCount) = (0, 0);
            return !_closed || _count > 0;
        }
    }

    /// <summary>The next job of the batch, unless none waits or the batch already holds its share of work or of jobs.</summary>
    public bool TryTake(out T job)
    {
        lock (_lanes)
        {
            job = default!;
            if (_count == 0 || _batchCount >= MaxBatch || (_batchCount > 0 && _batchWork >= workOfABatch))
            {
                return false;
            }

            var lane = _turns.Peek();
            while (lane.Queued != lane.Work)
            {
                _turns.Dequeue();
                Queue(lane);
                lane = _turns.Peek();
            }

            // A job that costs about what the lane's last one did waits for the next batch, rather than hold up those in this one.
            if (_batchCount > 0 && _batchWork + (lane.Work - lane.WorkBeforeLast) > workOfABatch)
            {
                return false;
            }

            _turns.Dequeue();
            lane.WorkBeforeLast = lane.Work;
            _level = Math.Max(_level, lane.Work);
            job = lane.Jobs.Dequeue();
            lane.Queued = null;
            if (lane.Jobs.Count > 0)
            {
                Queue(lane);
            }

            (_count, _batchCount, _taken) = (_count - 1, _batchCount + 1, _taken + 1);
            return true;
        }
    }

    /// <summary>Counts work that the thread did for a lane, in the batch in hand and in the lane's share.</summary>
    public void Charge(object? lane, long work)
    {
        lock (_lanes)
        {
            _batchWork += work;
            if (_lanes.TryGetValue(lane ?? Unlaned, out var jobs))
            {
                jobs.Work += work;
            }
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

    private void Queue(Lane lane)
    {
        lane.Queued = lane.Work;
        _turns.Enqueue(lane, (lane.Work, _order++));
    }

    // A lane without jobs that has had no more than those now waiting would begin level with them anyway.
    private void Sweep()
    {
        foreach (var (key, lane) in _lanes)
        {
            if (lane.Queued is null && lane.Work <= _level)
            {
                _lanes.Remove(key);
            }
        }
    }

    private sealed class Lane
    {
        public Queue<T> Jobs { get; } = new();

        /// <summary>The work that the thread has done for it, counted from when it was first queued.</summary>
        public long Work { get; set; }

        /// <summary>Its work when its last job was taken, so that what that job cost is known once it has been charged.</summary>
        public long WorkBeforeLast { get; set; }

        /// <summary>The work at which it waits for its turn; null while it has no jobs waiting.</summary>
        public long? Queued { get; set; }
    }
}
