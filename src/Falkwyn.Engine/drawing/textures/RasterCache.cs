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

    public static RasterCache Shared { get; } = new(64 << 20);

    public long Bytes { get; private set; }

    /// <summary>The image is good until the next call.</summary>
    public SKImage Get(SKPicture art, SKSizeI size, SKColor? tint = null)
    {
        if (Kept(art, size, tint) is { } kept)
        {
            return kept;
        }

        var image = _making.Remove((art, size, tint), out var making) ? making.Result : Rasterise(art, size, tint);
        Keep(art, tint, image);
        return image;
    }

    /// <summary>Whether the pixels are kept; if not, they are made on another core, for a later call to find them.</summary>
    public bool Soon(SKPicture art, SKSizeI size, SKColor? tint = null)
    {
        if (Kept(art, size, tint) is not null)
        {
            return true;
        }

        _making.TryAdd((art, size, tint), Task.Run(() => Rasterise(art, size, tint)));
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
        while (Bytes > bytes && _byUse.First?.Value is { } oldest)
        {
            Bytes -= oldest.Image.Info.BytesSize;
            _entries.Remove((oldest.Art, oldest.Image.Info.Size, oldest.Tint));
            _byUse.RemoveFirst();
            oldest.Image.Dispose();
        }
    }

    public static void Stretch(SKCanvas canvas, SKPicture art, SKSizeI size)
    {
        canvas.Scale(size.Width / art.CullRect.Width, size.Height / art.CullRect.Height);
        canvas.Translate(-art.CullRect.Left, -art.CullRect.Top);
        canvas.DrawPicture(art);
    }

    private static SKImage Rasterise(SKPicture art, SKSizeI size, SKColor? tint)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        Stretch(surface.Canvas, art, size);
        if (tint is { } colour)
        {
            surface.Canvas.DrawColor(colour, SKBlendMode.Modulate);
        }

        return surface.Snapshot();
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
