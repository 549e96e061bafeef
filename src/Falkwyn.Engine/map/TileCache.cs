using SkiaSharp;

namespace Falkwyn.Engine;

/// <summary>The tiles a map holds in memory, and the loads that bring it the ones in view. Main thread only.</summary>
internal sealed class TileCache(TileFetcher fetcher) : IDisposable
{
    internal const int Capacity = 96;
    internal const int StandInLevels = 5;
    internal const float RetrySeconds = 5;

    private const int ParallelLoads = 6;

    private readonly Dictionary<TileId, Entry> _entries = [];
    private readonly Dictionary<TileId, Task<(SKImage? Image, string? Failure)>> _loads = [];
    private readonly CancellationTokenSource _closing = new();
    private long _frame;
    private bool _warned;

    public bool IsLoading => _loads.Count > 0;

    public SKImage? Find(TileId tile)
    {
        if (!_entries.TryGetValue(tile, out var entry))
        {
            return null;
        }

        entry.LastUsed = _frame;
        return entry.Image;
    }

    /// <summary>Takes in finished loads and starts new ones, the first wanted first. True when a new picture has arrived.</summary>
    public bool Update(List<TileId> wanted, double now)
    {
        _frame++;
        var arrived = Collect(now);
        foreach (var tile in wanted)
        {
            Request(tile, now, StandInLevels);
        }

        while (_entries.Count > Capacity && _entries.MinBy(pair => pair.Value.LastUsed) is var oldest && oldest.Value.LastUsed < _frame - 1)
        {
            _entries.Remove(oldest.Key);
            oldest.Value.Image?.Dispose();
        }

        return arrived;
    }

    public void Dispose()
    {
        _closing.Cancel();
        foreach (var entry in _entries.Values)
        {
            entry.Image?.Dispose();
        }

        _entries.Clear();
        _loads.Clear();
    }

    private void Request(TileId tile, double now, int standIns)
    {
        if (_entries.TryGetValue(tile, out var entry))
        {
            entry.LastUsed = _frame;
        }

        if (entry?.Image is not null)
        {
            return;
        }

        if ((entry is null || now >= entry.RetryAt) && _loads.Count < ParallelLoads && !_loads.ContainsKey(tile))
        {
            _loads[tile] = fetcher.FetchAsync(tile.Url, _closing.Token);
        }

        // A tile that could not be had needs its parent to stand in.
        if (entry is not null && tile.Zoom > 0 && standIns > 0)
        {
            Request(tile.Parent, now, standIns - 1);
        }
    }

    private bool Collect(double now)
    {
        var arrived = false;
        foreach (var (tile, load) in _loads)
        {
            if (!load.IsCompleted)
            {
                continue;
            }

            _loads.Remove(tile);
            var (image, failure) = load.GetAwaiter().GetResult();
            _entries[tile] = new Entry(image, now + RetrySeconds) { LastUsed = _frame };
            arrived |= image is not null;
            if (failure is not null && !_warned)
            {
                _warned = true;
                Log.Warning($"Map tile {tile} could not be loaded ({failure}). Further failures are not reported.");
            }
        }

        return arrived;
    }

    private sealed record Entry(SKImage? Image, double RetryAt)
    {
        public long LastUsed { get; set; }
    }
}
