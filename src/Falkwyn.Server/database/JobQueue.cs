namespace Falkwyn.Server;

/// <summary>Hands jobs to one thread in batches. It never spins, which on a busy host would cost that thread its turn.</summary>
internal sealed class JobQueue<T>
{
    private const int MaxBatch = 256;

    private readonly List<T> _jobs = [];
    private bool _closed;

    /// <summary>How many jobs wait for the thread.</summary>
    public int Count
    {
        get
        {
            lock (_jobs)
            {
                return _jobs.Count;
            }
        }
    }

    public bool TryAdd(T job)
    {
        lock (_jobs)
        {
            if (_closed)
            {
                return false;
            }

            _jobs.Add(job);
            Monitor.Pulse(_jobs);
            return true;
        }
    }

    /// <summary>The jobs that are waiting; none if the time passes without any; null once the queue is closed and empty.</summary>
    public List<T>? TakeBatch(TimeSpan patience)
    {
        lock (_jobs)
        {
            if (_jobs.Count == 0 && !_closed)
            {
                Monitor.Wait(_jobs, patience);
            }

            var batch = _jobs[..Math.Min(_jobs.Count, MaxBatch)];
            _jobs.RemoveRange(0, batch.Count);
            return _closed && batch.Count == 0 ? null : batch;
        }
    }

    public void Close()
    {
        lock (_jobs)
        {
            _closed = true;
            Monitor.Pulse(_jobs);
        }
    }
}
