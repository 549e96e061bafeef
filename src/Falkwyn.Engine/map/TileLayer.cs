using SkiaSharp;

namespace Falkwyn.Engine;

/// <summary>Picks the tiles of a view and draws them; tiles of other zooms stand in for one that is late or missing.</summary>
internal sealed class TileLayer(TileFetcher fetcher) : IDisposable
{
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);

    private readonly TileCache _cache = new(fetcher);
    private readonly List<(TileId Tile, SKRect Place)> _visible = [];
    private readonly List<TileId> _wanted = [];
    private readonly List<(SKImage Image, SKRect? Part, SKRect Place)> _pieces = [];
    private readonly BandedRaster _bands = new();
    private readonly SKPaint _opaque = new() { IsAntialias = false };
    private Action<SKCanvas>? _drawPieces;
    private TileView _view;

    public bool IsLoading => _cache.IsLoading;

    internal long Bytes => _cache.Bytes;

    /// <summary>Whether nothing beneath the tiles can show.</summary>
    public bool CoversView { get; private set; }

    public void Look(TileView view)
    {
        if (view == _view)
        {
            return;
        }

        _view = view;
        _visible.Clear();
        _wanted.Clear();
        if (view.UrlTemplate is { } template)
        {
            FindVisible(template);
        }

        // A few coarse tiles come first, so that the whole view soon shows something.
        _visible.Sort(static (a, b) => float.Hypot(a.Place.MidX, a.Place.MidY).CompareTo(float.Hypot(b.Place.MidX, b.Place.MidY)));
        foreach (var (tile, _) in _visible)
        {
            if (!_wanted.Contains(tile.Parent.Parent))
            {
                _wanted.Add(tile.Parent.Parent);
            }
        }

        foreach (var (tile, _) in _visible)
        {
            _wanted.Add(tile);
        }

        CheckCover();
    }

    /// <summary>Once a frame, with the output pixels to a unit of the view if it has been drawn; true when there is something new to draw.</summary>
    public bool Load(float? pixelsPerUnit)
    {
        var shown = pixelsPerUnit is { } scale ? (float)_view.TileSide * scale : float.PositiveInfinity;
        var arrived = _cache.Update(_wanted, Time.Seconds, shown);
        CheckCover();
        return arrived;
    }

    /// <summary>Draws about the view's centre, with north up and y down.</summary>
    /// <param name="isLive">False for a capture, which is drawn once.</param>
    public void Draw(SKCanvas canvas, SKPaint paint, bool isLive)
    {
        Gather();
        if (!_bands.TryDraw(canvas, paint, _drawPieces ??= band => DrawPieces(band, _opaque)))
        {
            // Smoothed edges would let the background show between neighbours.
            paint.IsAntialias = false;
            DrawPieces(canvas, paint);
        }

        // The pixels that a capture was drawn in, mostly of another size than the frames', would otherwise stay.
        if (!isLive)
        {
            _bands.Dispose();
        }
    }

    public void Dispose()
    {
        _cache.Dispose();
        _bands.Dispose();
        _opaque.Dispose();
    }

    // The pictures to draw and where, found on the main thread, so that drawing them may be shared out.
    private void Gather()
    {
        _pieces.Clear();
        foreach (var (tile, place) in _visible)
        {
            if (_cache.Find(tile) is { } image)
            {
                _pieces.Add((image, null, place));
            }
            else
            {
                AddAncestor(tile, place);
                AddChildren(tile, place);
            }
        }
    }

    private void DrawPieces(SKCanvas canvas, SKPaint paint)
    {
        foreach (var (image, part, place) in _pieces)
        {
            if (part is { } inside)
            {
                canvas.DrawImage(image, inside, place, Sampling, paint);
            }
            else
            {
                canvas.DrawImage(image, place, Sampling, paint);
            }
        }
    }

    private void CheckCover()
    {
        CoversView = _visible.Count > 0;
        foreach (var (tile, _) in _visible)
        {
            CoversView &= _cache.Find(tile) is { AlphaType: SKAlphaType.Opaque };
        }
    }

    private void FindVisible(string template)
    {
        var (_, level, center, side, size, yaw) = _view;
        var (sin, cos) = float.SinCosPi(yaw / 180);
        var half = size / (float)side / 2;
        var reach = Math.Abs(cos) * half + Math.Abs(sin) * new Vector2(half.Y, half.X);
        var margin = (Math.Abs(cos) + Math.Abs(sin)) / 2;
        var count = 1 << level;
        float Across(int x) => (float)((x - center.X) * side);
        float Down(int y) => (float)((y - center.Y) * side);
        for (var y = (int)Math.Max(center.Y - reach.Y, 0); y < Math.Min(center.Y + reach.Y, count); y++)
        {
            for (var x = (int)Math.Floor(center.X - reach.X); x < center.X + reach.X; x++)
            {
                var onScreen = Vector2.Abs(new Vector2((float)(x + 0.5 - center.X), (float)(center.Y - y - 0.5)).Rotated(yaw));
                if (onScreen.X < half.X + margin && onScreen.Y < half.Y + margin)
                {
                    var place = new SKRect(Across(x), Down(y), Across(x + 1), Down(y + 1));
                    _visible.Add((new TileId(template, level, x & (count - 1), y), place));
                }
            }
        }
    }

    private void AddAncestor(TileId tile, SKRect place)
    {
        var ancestor = tile.Parent;
        for (var split = 2; ancestor.Zoom >= 0 && split <= 1 << TileCache.StandInLevels; split *= 2, ancestor = ancestor.Parent)
        {
            if (_cache.Find(ancestor) is { } image)
            {
                var (width, height) = ((float)image.Width / split, (float)image.Height / split);
                _pieces.Add((image, SKRect.Create(tile.X % split * width, tile.Y % split * height, width, height), place));
                return;
            }
        }
    }

    private void AddChildren(TileId tile, SKRect place)
    {
        var side = place.Width / 2;
        for (var i = 0; i < 4; i++)
        {
            var (row, column) = Math.DivRem(i, 2);
            if (_cache.Find(tile.Child(column, row)) is { } image)
            {
                _pieces.Add((image, null, SKRect.Create(place.Left + column * side, place.Top + row * side, side, side)));
            }
        }
    }
}
