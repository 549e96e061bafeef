namespace Falkwyn.Server;

/// <summary>
/// Counts the failures of each key (an address, a network address) within a window, and makes every attempt there wait once a key
/// has had more than a few: one second, then twice as long at each further failure, up to a limit. It never refuses anyone.
/// </summary>
public sealed class Slowdown(TimeProvider clock, int free, TimeSpan window)
{
    private const int Doublings = 4;

    private static readonly TimeSpan First = TimeSpan.FromSeconds(1);

    private readonly Throttle _failures = new(clock, free + Doublings + 1, window);

    public static TimeSpan Longer(TimeSpan one, TimeSpan other) => one > other ? one : other;

    public TimeSpan Delay(string key) => _failures.Count(key) - free is > 0 and var beyond ? First * (1 << (beyond - 1)) : TimeSpan.Zero;

    public void Fail(string key) => _failures.TryAttempt(key);
}
