using SkiaSharp;

namespace Falkwyn.Engine;

/// <summary>Keeps vector art as pixels at the sizes it was shown in, dropping the least recently used beyond a budget.</summary>
internal sealed class RasterCache(long budgetBytes)
{
    private readonly Dictionary<(SKPicture, SKSizeI, SKColor?), LinkedListNode<Entry>> _entries = [];
    private readonly LinkedList<Entry> _byUse = [];

    public static RasterCache Shared { get; } = new(64 << 20);

    public long Bytes { get; private set; }

    /// <summary>The image is good until the next call.</summary>
    public SKImage Get(SKPicture art, SKSizeI size, SKColor? tint = null)
    {
        if (_entries.TryGetValue((art, size, tint), out var entry))
        {
            _byUse.Remove(entry);
            _byUse.AddLast(entry);
            return entry.Value.Image;
        }

        var info = new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        Bytes += info.BytesSize;
        ShrinkTo(budgetBytes);

        using var surface = SKSurface.Create(info);
        Stretch(surface.Canvas, art, size);
        if (tint is { } colour)
        {
            surface.Canvas.DrawColor(colour, SKBlendMode.Modulate);
        }

        var image = surface.Snapshot();
        _entries[(art, size, tint)] = _byUse.AddLast(new Entry(art, tint, image));
        return image;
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

    private sealed record Entry(SKPicture Art, SKColor? Tint, SKImage Image);
}
