using SkiaSharp;

namespace Falkwyn.Engine;

/// <summary>
/// The tiles a map holds in memory, decoded for the size that it shows them in, and the loads that bring it the ones in view. Main
/// thread only.
/// </summary>
internal sealed class TileCache(TileFetcher fetcher) : IDisposable
{
    internal const int Capacity = 96;
    internal const int StandInLevels = 5;
    internal const float RetrySeconds = 5;

    private const int ParallelLoads = 6;

    private readonly Dictionary<TileId, Entry> _entries = [];
    private readonly Dictionary<TileId, Task<(TilePicture? Picture, string? Failure)>> _loads = [];
    private readonly CancellationTokenSource _closing = new();
    private long _frame;
    private bool _warned;

    public bool IsLoading => _loads.Count > 0;

    /// <summary>What the pictures held take in memory.</summary>
    internal long Bytes => _entries.Values.Sum(entry => entry.Picture?.Image.Info.BytesSize64 ?? 0);

    public SKImage? Find(TileId tile)
    {
        if (!_entries.TryGetValue(tile, out var entry))
        {
            return null;
        }

        entry.LastUsed = _frame;
        return entry.Picture?.Image;
    }

    /// <summary>
    /// Takes in finished loads and starts new ones, the first wanted first, for tiles shown <paramref name="pixels"/> across. True
    /// when a new picture has arrived.
    /// </summary>
    public bool Update(List<TileId> wanted, double now, float pixels = float.PositiveInfinity)
    {
        _frame++;
        var arrived = Collect(now);
        foreach (var tile in wanted)
        {
            Request(tile, now, StandInLevels, pixels);
        }

        while (_entries.Count > Capacity && _entries.MinBy(pair => pair.Value.LastUsed) is var oldest && oldest.Value.LastUsed < _frame - 1)
        {
            _entries.Remove(oldest.Key);
            oldest.Value.Picture?.Image.Dispose();
        }

        return arrived;
    }

    public void Dispose()
    {
        _closing.Cancel();
        foreach (var entry in _entries.Values)
        {
            entry.Picture?.Image.Dispose();
        }

        _entries.Clear();
        _loads.Clear();
    }

    private void Request(TileId tile, double now, int standIns, float pixels)
    {
        if (_entries.TryGetValue(tile, out var entry))
        {
            entry.LastUsed = _frame;
        }

        var canLoad = _loads.Count < ParallelLoads && !_loads.ContainsKey(tile);
        if (entry?.Picture is { } picture)
        {
            // A map that is shown larger or smaller than its tiles were decoded for has them decoded again from their files, while
            // the pictures that it has go on showing.
            if (canLoad && picture.WantsRedecode(pixels))
            {
                _loads[tile] = Redecode(picture, pixels);
            }

            return;
        }

        if ((entry is null || now >= entry.RetryAt) && canLoad)
        {
            _loads[tile] = fetcher.FetchAsync(tile.Url, pixels, _closing.Token);
        }

        // A tile that could not be had needs its parent to stand in.
        if (entry is not null && tile.Zoom > 0 && standIns > 0)
        {
            Request(tile.Parent, now, standIns - 1, pixels);
        }
    }

    // Apart, so that the frames that decode nothing make no closure.
    private static Task<(TilePicture?, string?)> Redecode(TilePicture picture, float pixels) =>
        Background.Run(() => (TileFetcher.Decode(picture.File, pixels), (string?)null));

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
            var (picture, failure) = load.GetAwaiter().GetResult();
            if (_entries.GetValueOrDefault(tile)?.Picture is { } before)
            {
                if (picture is null)
                {
                    continue;
                }

                before.Image.Dispose();
            }

            _entries[tile] = new Entry(picture, now + RetrySeconds) { LastUsed = _frame };
            arrived |= picture is not null;
            if (failure is not null && !_warned)
            {
                _warned = true;
                Log.Warning($"Map tile {tile} could not be loaded ({failure}). Further failures are not reported.");
            }
        }

        return arrived;
    }

    private sealed record Entry(TilePicture? Picture, double RetryAt)
    {
        public long LastUsed { get; set; }
    }
}
