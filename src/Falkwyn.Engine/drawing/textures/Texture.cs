using System.Runtime.InteropServices;
using SkiaSharp;

namespace Falkwyn.Engine;

/// <summary>
/// A picture whose pixels read back exactly as they were written. Rows count from the bottom. Any thread may make or decode one,
/// as long as it is not on the screen yet.
/// </summary>
public sealed class Texture : IDestroyable
{
    // Null while the pixels are only in the image, as those of a painting that nothing has read yet.
    private Color32[]? _pixels;
    private SKImage? _image;
    private Rect? _inkBounds;

    // A decoded picture that nobody has read or written through its pixels: once it is opaque and shown, the image that Skia draws
    // holds it alone, as it holds the same pixels exactly, and a photo is not kept twice. Reading the pixels brings them back.
    private bool _onlyShown;

    /// <summary>Makes a fully transparent texture.</summary>
    public Texture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height) = (width, height);
        _pixels = new Color32[checked(width * height)];
    }

    private Texture(SKImage image)
    {
        (Width, Height, _image) = (image.Width, image.Height, image);
    }

    public string Name { get; set; } = "";

    public int Width { get; private set; }

    public int Height { get; private set; }

    public Vector2 Size => new(Width, Height);

    public bool IsDestroyed { get; private set; }

    public FilterMode Filter
    {
        get;
        set
        {
            field = value;
            Apply();
        }
    }

    /// <summary>The pixels themselves, bottom row first. Call <see cref="Apply"/> after writing to them.</summary>
    public Span<Color32> Pixels
    {
        get
        {
            ObjectDisposedException.ThrowIf(IsDestroyed, this);
            _onlyShown = false;
            return _pixels ??= ReadImage();
        }
    }

    /// <summary>The pixels as Skia draws them, top row first. The texture owns the image, until its next change.</summary>
    public SKImage Snapshot => _image ??= Premultiply();

    public SKSamplingOptions Sampling =>
        Filter == FilterMode.Point ? new(SKFilterMode.Nearest) : new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    /// <summary>Whether the pixels are held apart from the image that Skia draws.</summary>
    internal bool HoldsPixels => _pixels is not null;

    /// <summary>The smallest rectangle of pixels outside which everything is transparent.</summary>
    internal Rect InkBounds => _inkBounds ??= FindInk();

    /// <summary>Decodes a PNG or JPEG file; null when the bytes are not a whole picture.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> file) => PictureCodec.Decode(file)?.Decoded();

    /// <summary>As <see cref="Decode(ReadOnlySpan{byte})"/>, but no larger than it takes to cover a drawing of this size.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> file, int width, int height) => PictureCodec.Decode(file, width, height)?.Decoded();

    /// <summary>As <see cref="Decode(ReadOnlySpan{byte}, int, int)"/>, reading the file as it goes: a huge one is never held whole.</summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static Texture? Decode(string file, int width, int height) => PictureCodec.Decode(file, width, height)?.Decoded();

    /// <summary>Makes a texture of whatever <paramref name="paint"/> draws, with the origin at the top left and y down.</summary>
    public static unsafe Texture Paint(int width, int height, Action<SKCanvas> paint)
    {
        var info = new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        var memory = (nint)NativeMemory.AllocZeroed((nuint)info.BytesSize64);
        var isLent = false;
        try
        {
            using (var surface = SKSurface.Create(info, memory, info.RowBytes))
            {
                paint(surface.Canvas);
            }

            // Turning Skia's pixels into ours takes about as long as drawing the whole screen, and a painting, as a capture of the
            // screen or art made into a texture is, is often only drawn, never read. It therefore stays Skia's until someone reads
            // it: the image takes over the very pixels that were painted, rather than a copy of them beside them, and reading them
            // gives what turning them into ours at once would have given.
            var alpha = IsOpaque(new ReadOnlySpan<uint>((void*)memory, width * height)) ? SKAlphaType.Opaque : SKAlphaType.Premul;
            using var painted = new SKPixmap(info.WithAlphaType(alpha), memory, info.RowBytes);
            var image = SKImage.FromPixels(painted, static (pixels, _) => NativeMemory.Free((void*)pixels));
            isLent = image is not null;
            return new Texture(image ?? throw new InvalidOperationException("Skia refused a painting's pixels."));
        }
        finally
        {
            if (!isLent)
            {
                NativeMemory.Free((void*)memory);
            }
        }
    }

    /// <summary>Takes on the size and pixels of a PNG or JPEG file; false, with nothing changed, when it cannot be decoded.</summary>
    public bool Load(ReadOnlySpan<byte> file)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        if (Decode(file) is not { } decoded)
        {
            return false;
        }

        // A decoded photo may be Skia's image alone: it takes the place of this one's.
        if (_image is not null)
        {
            _image.Dispose();
            Display.InvalidateAll();
        }

        (Width, Height, _pixels, _image, _inkBounds) = (decoded.Width, decoded.Height, decoded._pixels, decoded._image, null);
        return true;
    }

    /// <summary>A place outside the texture reads as the nearest pixel of its edge.</summary>
    public Color32 GetPixel32(int x, int y) => Pixels[(Math.Clamp(y, 0, Height - 1) * Width) + Math.Clamp(x, 0, Width - 1)];

    public Color GetPixel(int x, int y) => GetPixel32(x, y);

    /// <summary>A write outside the texture is dropped.</summary>
    public void SetPixel(int x, int y, Color32 color)
    {
        if ((uint)x < Width && (uint)y < Height)
        {
            Pixels[(y * Width) + x] = color;
            Apply();
        }
    }

    public Color32[] GetPixels() => Pixels.ToArray();

    public Color32[] GetPixels(int x, int y, int width, int height)
    {
        var block = new Color32[width * height];
        for (var i = 0; i < block.Length; i++)
        {
            block[i] = GetPixel32(x + (i % width), y + (i / width));
        }

        return block;
    }

    public void SetPixels(ReadOnlySpan<Color32> pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, Pixels.Length);
        pixels.CopyTo(Pixels);
        Apply();
    }

    /// <summary>Sets every pixel from red, green, blue and alpha bytes, top row first, as cameras and decoders deliver them.</summary>
    public void SetRowsFromTop(ReadOnlySpan<byte> rgba)
    {
        SetPixels(MemoryMarshal.Cast<byte, Color32>(rgba));
        FlipRows(Pixels, Width);
    }

    public void Fill(Color32 color)
    {
        Pixels.Fill(color);
        Apply();
    }

    /// <summary>Shows what was written through <see cref="Pixels"/>. The other ways of writing do this themselves.</summary>
    public void Apply()
    {
        _inkBounds = null;
        if (_image is not null)
        {
            _pixels ??= ReadImage();
            _image.Dispose();
            _image = null;
            Display.InvalidateAll();
        }
    }

    public byte[] EncodePng() => PictureCodec.Encode(this, pixels => pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Up, 3)));

    public byte[] EncodeJpeg(int quality = 75) => PictureCodec.Encode(this, pixels => pixels.Encode(SKEncodedImageFormat.Jpeg, quality));

    /// <summary>Frees the pixels. Images that still refer to the texture show nothing.</summary>
    public void Destroy()
    {
        _pixels = [];
        Apply();
        IsDestroyed = true;
    }

    internal static void FlipRows(Span<Color32> pixels, int width)
    {
        pixels.Reverse();
        for (var start = 0; start < pixels.Length; start += width)
        {
            pixels.Slice(start, width).Reverse();
        }
    }

    /// <summary>A texture of an opaque image, whose pixels are read from it only when someone asks for them.</summary>
    internal static Texture OfOpaque(SKImage image) => new(image);

    // Whatever the order of the colours, the alpha is the highest byte of each pixel.
    internal static bool IsOpaque(ReadOnlySpan<uint> pixels)
    {
        foreach (var pixel in pixels)
        {
            if (pixel < 0xFF000000)
            {
                return false;
            }
        }

        return true;
    }

    private unsafe Color32[] ReadImage()
    {
        var pixels = new Color32[Width * Height];
        fixed (Color32* start = pixels)
        {
            _image!.ReadPixels(PictureCodec.Layout(Width, Height), (nint)start, Width * 4, 0, 0);
        }

        FlipRows(pixels, Width);
        return pixels;
    }

    private Texture Decoded()
    {
        _onlyShown = true;
        return this;
    }

    private unsafe SKImage Premultiply()
    {
        // With no image there are always pixels.
        var own = _pixels!;

        // Skia copies a picture that it knows to be opaque, where it would otherwise blend it.
        var opaque = IsOpaque(MemoryMarshal.Cast<Color32, uint>(own.AsSpan()));
        var info = new SKImageInfo(Width, Height, SKImageInfo.PlatformColorType, opaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        fixed (Color32* pixels = own)
        {
            using var source = new SKPixmap(PictureCodec.Layout(Width, Height), (nint)pixels);
            source.ReadPixels(info, bitmap.GetPixels(), info.RowBytes);
        }

        FlipRows(new Span<Color32>((void*)bitmap.GetPixels(), Width * Height), Width);
        bitmap.SetImmutable();
        if (opaque && _onlyShown)
        {
            _pixels = null;
        }

        return SKImage.FromBitmap(bitmap);
    }

    private Rect FindInk()
    {
        if (_pixels is null && _image is { AlphaType: SKAlphaType.Opaque })
        {
            return new Rect(0, 0, Width, Height);
        }

        // A painting's alpha is the same premultiplied or not, so it is read where Skia keeps it rather than copied out first.
        using var held = _pixels is null ? _image?.PeekPixels() : null;
        if (held is { BytesPerPixel: 4 })
        {
            return FindInk(MemoryMarshal.Cast<byte, uint>(held.GetPixelSpan()), held.RowBytes / 4, topRowFirst: true);
        }

        return FindInk(MemoryMarshal.Cast<Color32, uint>(Pixels), Width, topRowFirst: false);
    }

    // Whatever the order of the colours, the alpha is the highest byte of each pixel.
    private Rect FindInk(ReadOnlySpan<uint> pixels, int stride, bool topRowFirst)
    {
        var (left, bottom, right, top) = (Width, Height, 0, 0);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                if (pixels[((topRowFirst ? Height - 1 - y : y) * stride) + x] > 0x00FFFFFF)
                {
                    (left, bottom, right, top) = (Math.Min(left, x), Math.Min(bottom, y), Math.Max(right, x + 1), y + 1);
                }
            }
        }

        return right == 0 ? default : new Rect(left, bottom, right - left, top - bottom);
    }
}
