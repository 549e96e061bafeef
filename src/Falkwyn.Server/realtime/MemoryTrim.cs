using System.Runtime;

namespace Falkwyn.Server;

/// <summary>
/// Gives the memory of sockets that held much back to the system. The collector would keep it until the server next grows, and a
/// server that has just let go of what waited for a flood of slow sockets may not grow again for hours. A full collection stops
/// every request for a moment, so there is at most one a minute; each that was asked for is followed by one more a minute later,
/// when the flood has passed, so that what its writes left meanwhile goes too.
/// </summary>
internal sealed class MemoryTrim(TimeProvider clock)
{
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan Interval = TimeSpan.FromMinutes(1);

    private readonly Lock _lock = new();
    private DateTimeOffset _next;
    private ITimer? _timer;
    private bool _requested;

    public void Request()
    {
        lock (_lock)
        {
            var wait = _next - clock.GetUtcNow();
            _requested = true;
            _timer ??= clock.CreateTimer(_ => Collect(), null, wait > Settle ? wait : Settle, Timeout.InfiniteTimeSpan);
        }
    }

    private void Collect()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        lock (_lock)
        {
            _next = clock.GetUtcNow() + Interval;
            _timer?.Dispose();
            _timer = _requested ? clock.CreateTimer(_ => Collect(), null, Interval, Timeout.InfiniteTimeSpan) : null;
            _requested = false;
        }
    }
}
