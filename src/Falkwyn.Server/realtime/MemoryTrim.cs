using System.Runtime;

namespace Falkwyn.Server;

/// <summary>
/// Gives the memory of dropped sockets back to the system. The collector would keep it until the server next grows, and a server
/// that has just thrown out what waited for a flood of slow sockets may not grow again for hours. At most one collection a minute.
/// </summary>
internal sealed class MemoryTrim(TimeProvider clock)
{
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan Interval = TimeSpan.FromMinutes(1);

    private readonly Lock _lock = new();
    private DateTimeOffset _next;
    private ITimer? _timer;

    public void Request()
    {
        lock (_lock)
        {
            var now = clock.GetUtcNow();
            if (_timer is null && now >= _next)
            {
                _next = now + Interval;
                _timer = clock.CreateTimer(_ => Collect(), null, Settle, Timeout.InfiniteTimeSpan);
            }
        }
    }

    private void Collect()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        lock (_lock)
        {
            _timer?.Dispose();
            _timer = null;
        }
    }
}
