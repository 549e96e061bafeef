using SkiaSharp;

namespace Falkwyn.Engine;

/// <summary>
/// Keeps vector art as pixels at the sizes it was shown in, dropping the least recently used beyond a budget. Its callers are on the
/// main thread; only the pixels that it is asked to make <see cref="Soon"/> are made on another core.
/// </summary>
internal sealed class RasterCache(long budgetBytes)
{
    private readonly Dictionary<(SKPicture, SKSizeI, SKColor?), LinkedListNode<Entry>> _entries = [];
    private readonly LinkedList<Entry> _byUse = [];
    private readonly Dictionary<(SKPicture Art, SKSizeI Size, SKColor? Tint), Task<SKImage>> _making = [];

    // Below this many pixels one core is quicker than handing the work round.
    private const int LeastBandedPixels = 256 * 512;

    private static readonly int Bands = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    // What a drawing that is made once has rasterised for itself alone, while it runs.
    private List<(SKPicture, SKSizeI, SKColor?)>? _once;

    public static RasterCache Shared { get; } = new(64 << 20);

    public long Bytes { get; private set; }

    /// <summary>The pixels kept, and those being made on other cores.</summary>
    internal int Known => _entries.Count + _making.Count;

    /// <summary>The image is good until the next call.</summary>
    public SKImage Get(SKPicture art, SKSizeI size, SKColor? tint = null)
    {
        if (Kept(art, size, tint) is { } kept)
        {
            return kept;
        }

        var isMade = _making.Remove((art, size, tint), out var making);
        var image = isMade ? making!.Result : Rasterise(art, size, tint);
        Keep(art, tint, image);
        if (!isMade)
        {
            _once?.Add((art, size, tint));
        }

        return image;
    }

    /// <summary>
    /// Runs a drawing on the processor that is made once, as a picture of the whole screen is: the pixels that it alone asked for
    /// are let go of after it, rather than kept beside those of the frames, which are mostly of other sizes.
    /// </summary>
    public void Once(Action draw)
    {
        var outer = _once;
        _once = [];
        try
        {
            draw();
        }
        finally
        {
            foreach (var key in _once)
            {
                if (_entries.TryGetValue(key, out var entry))
                {
                    Forget(entry);
                }
            }

            _once = outer;
        }
    }

    /// <summary>Whether the pixels are kept; if not, they are made on another core, for a later call to find them.</summary>
    public bool Soon(SKPicture art, SKSizeI size, SKColor? tint = null)
    {
        if (Kept(art, size, tint) is not null)
        {
            return true;
        }

        // Many images may show the same art at the same size: it is rasterised once.
        if (!_making.ContainsKey((art, size, tint)))
        {
            _making.Add((art, size, tint), Task.Run(() => Rasterise(art, size, tint)));
        }

        return false;
    }

    /// <summary>Drops everything, also what is still being made.</summary>
    public void Clear()
    {
        foreach (var making in _making.Values)
        {
            making.Result.Dispose();
        }

        _making.Clear();
        ShrinkTo(0);
    }

    public void ShrinkTo(long bytes)
    {
        while (Bytes > bytes && _byUse.First is { } oldest)
        {
            Forget(oldest);
        }
    }

    private void Forget(LinkedListNode<Entry> node)
    {
        var entry = node.Value;
        Bytes -= entry.Image.Info.BytesSize;
        _entries.Remove((entry.Art, entry.Image.Info.Size, entry.Tint));
        _byUse.Remove(node);
        entry.Image.Dispose();
    }

    public static void Stretch(SKCanvas canvas, SKPicture art, SKSizeI size)
    {
        canvas.Scale(size.Width / art.CullRect.Width, size.Height / art.CullRect.Height);
        canvas.Translate(-art.CullRect.Left, -art.CullRect.Top);
        canvas.DrawPicture(art);
    }

    // Large art is drawn in bands across, on several cores at once, as the first frame of a screen may wait for it.
    private static SKImage Rasterise(SKPicture art, SKSizeI size, SKColor? tint)
    {
        var info = new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var pixels = new SKBitmap(info);
        var bands = (long)size.Width * size.Height < LeastBandedPixels ? 1 : Bands;
        var height = (size.Height + bands - 1) / bands;
        Parallel.For(0, bands, band =>
        {
            var top = band * height;
            var rows = Math.Min(height, size.Height - top);
            if (rows <= 0)
            {
                return;
            }

            using var surface = SKSurface.Create(info with { Height = rows }, pixels.GetPixels() + (top * pixels.RowBytes), pixels.RowBytes);
            surface.Canvas.Translate(0, -top);
            Stretch(surface.Canvas, art, size);
            if (tint is { } colour)
            {
                surface.Canvas.DrawColor(colour, SKBlendMode.Modulate);
            }
        });
        pixels.SetImmutable();
        return SKImage.FromBitmap(pixels);
    }

    private SKImage? Kept(SKPicture art, SKSizeI size, SKColor? tint)
    {
        // What another core has finished joins the kept pixels, and so the budget, whether or not anyone asks for it again.
        if (_making.Count > 0)
        {
            foreach (var (key, making) in _making.Where(pair => pair.Value.IsCompleted).ToList())
            {
                _making.Remove(key);
                Keep(key.Art, key.Tint, making.Result);
            }
        }

        if (!_entries.TryGetValue((art, size, tint), out var entry))
        {
            return null;
        }

        _byUse.Remove(entry);
        _byUse.AddLast(entry);
        return entry.Value.Image;
    }

    private void Keep(SKPicture art, SKColor? tint, SKImage image)
    {
        Bytes += image.Info.BytesSize;
        ShrinkTo(budgetBytes);
        _entries[(art, image.Info.Size, tint)] = _byUse.AddLast(new Entry(art, tint, image));
    }

    private sealed record Entry(SKPicture Art, SKColor? Tint, SKImage Image);
}
