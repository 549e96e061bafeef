/*
 * Get checks the address of a tile and serves it from the cache, or has Draw paint it. Draw
 * projects the town's centre, shifts the canvas to it, replays a recorded picture of the town and
 * puts the names on top. Pictures are kept per palette and labels per zoom, so a new tile mostly
 * reuses work already done.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Caching.Memory;
using SkiaSharp;

namespace Falkwyn.Server;

/// <summary>Draws a town as Web Mercator tiles, and keeps the most used ones.</summary>
internal sealed class TileRenderer(Town town) : IDisposable
{
    public const int Size = 512;
    public const int MaxZoom = 22;

    private const double Equator = 40_075_016.686;
    private const long CacheBytes = 48 * 1024 * 1024;

    private readonly MemoryCache _cache = new(new MemoryCacheOptions { SizeLimit = CacheBytes });
    private readonly ConcurrentDictionary<MapPalette, Lazy<SKPicture>> _pictures = new();
    private readonly ConcurrentDictionary<int, Lazy<TownLabels>> _labels = new();

    /// <summary>The tile as a PNG, or null when there is no such style or tile.</summary>
    public byte[]? Get(string style, int zoom, int x, int y)
    {
        // At zoom 3, x and y run from 0 to 7: 5 | 2 is 7, and shifting by 3 leaves 0, while 8
        // leaves 1 and is rejected. A negative number stays negative when shifted, so it fails
        // too.
        if (!MapPalette.Styles.TryGetValue(style, out MapPalette? palette) || zoom is < 0 or > MaxZoom || (x | y) >> zoom != 0)
        {
            return null;
        }

        return _cache.GetOrCreate((style, zoom, x, y), entry =>
        {
            byte[] png = Draw(palette, zoom, x, y);
            // A cache with a size limit throws on an entry without a size. The unit is bytes, as
            // in CacheBytes.
            entry.Size = png.Length;
            return png;
        });
    }

    public void Dispose() => _cache.Dispose();

    private byte[] Draw(MapPalette palette, int zoom, int x, int y)
    {
        // The town is small enough to have one scale; only its centre is projected, in doubles.
        double world = Size * Math.Pow(2, zoom);
        double latitude = double.DegreesToRadians(town.Latitude);
        double centreX = (town.Longitude + 180) / 360 * world;
        double centreY = (1 - (Math.Asinh(Math.Tan(latitude)) / Math.PI)) / 2 * world;
        // Mercator stretches lengths by 1 / cos(latitude). At zoom 16 a metre is about 0.84 pixels
        // on the equator and 1.67 at 60 degrees.
        float pixelsPerMetre = (float)(world / (Equator * Math.Cos(latitude)));

        using var surface = SKSurface.Create(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Opaque));
        SKCanvas canvas = surface.Canvas;
        canvas.Clear(palette.Land);
        // Subtract before narrowing to float: at zoom 22 the world is 2^31 pixels wide, where
        // floats can lie 128 pixels apart.
        canvas.Translate((float)(centreX - ((double)x * Size)), (float)(centreY - ((double)y * Size)));
        // GetOrAdd may run its factory twice under load; the Lazy makes sure that only the stored
        // one records the picture.
        SKPicture picture = _pictures.GetOrAdd(palette, _ => new(() => TownPainter.Record(town, palette))).Value;
        canvas.DrawPicture(picture, SKMatrix.CreateScale(pixelsPerMetre, pixelsPerMetre));
        _labels.GetOrAdd(zoom, _ => new(() => new TownLabels(town, zoom, pixelsPerMetre))).Value.Draw(canvas, palette);
        return Png.Encode(surface);
    }
}
