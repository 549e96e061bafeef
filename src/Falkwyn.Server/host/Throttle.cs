namespace Falkwyn.Server;

/// <summary>Allows each key (an address, a user) a number of attempts within a window that opens with its first attempt.</summary>
public sealed class Throttle(TimeProvider clock, int limit, TimeSpan window)
{
    private readonly Dictionary<string, (int Count, DateTimeOffset Until)> _attempts = [];
    private readonly Lock _lock = new();
    private DateTimeOffset _nextSweep;

    /// <summary>Counts an attempt, or answers false when the key has none left. Counting first also limits parallel guesses.</summary>
    public bool TryAttempt(string key)
    {
        lock (_lock)
        {
            var now = clock.GetUtcNow();
            Sweep(now);
            var (count, until) = _attempts.TryGetValue(key, out var entry) && entry.Until > now ? entry : (0, now + window);
            _attempts[key] = (Math.Min(count + 1, limit), until);
            return count < limit;
        }
    }

    /// <summary>The attempts counted in the key's window, up to the limit.</summary>
    public int Count(string key)
    {
        lock (_lock)
        {
            return _attempts.TryGetValue(key, out var entry) && entry.Until > clock.GetUtcNow() ? entry.Count : 0;
        }
    }

    /// <summary>Gives back one attempt, because it was no wrong guess.</summary>
    public void Refund(string key)
    {
        lock (_lock)
        {
            if (_attempts.TryGetValue(key, out var entry) && entry.Count > 0)
            {
                _attempts[key] = (entry.Count - 1, entry.Until);
            }
        }
    }

    private void Sweep(DateTimeOffset now)
    {
        if (now < _nextSweep)
        {
            return;
        }

        _nextSweep = now + window;
        foreach (var (key, _) in _attempts.Where(entry => entry.Value.Until <= now).ToList())
        {
            _attempts.Remove(key);
        }
    }
}
