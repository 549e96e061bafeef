/*
 * Hands out one reused paint, reset at each request, so a caller must finish drawing with it
 * before asking for another. Colour filters for tints are cached between requests and dropped
 * together once too many gather.
 */
using SkiaSharp;

namespace Falkwyn.Engine;

/// <summary>The one paint that all graphics share, so that drawing allocates nothing.</summary>
internal sealed class Brush : IDisposable
{
    private const int MaxTints = 256;

    private readonly SKPaint _paint = new();
    private readonly Dictionary<SKColor, SKColorFilter> _tints = [];

    public SKPaint Fill(Color color)
    {
        _paint.Reset();
        _paint.IsAntialias = true;
        _paint.Color = color.ToSkia();
        return _paint;
    }

    public SKPaint Tint(Color color)
    {
        // The paint carries only the opacity and the filter only the opaque colour, so one filter
        // serves a tint throughout a fade.
        Fill(Color.White.WithAlpha(color.A));
        var tint = color.WithAlpha(1).ToSkia();
        if (tint != SKColors.White)
        {
            if (!_tints.TryGetValue(tint, out var filter))
            {
                // Fill has already reset the paint, so no filter disposed here is still set on it.
                ForgetTints(beyond: MaxTints);
                _tints[tint] = filter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
            }

            _paint.ColorFilter = filter;
        }

        return _paint;
    }

    public void Dispose()
    {
        ForgetTints(beyond: 0);
        _paint.Dispose();
    }

    private void ForgetTints(int beyond)
    {
        if (_tints.Count > beyond)
        {
            foreach (var filter in _tints.Values)
            {
                filter.Dispose();
            }

            _tints.Clear();
        }
    }
}
