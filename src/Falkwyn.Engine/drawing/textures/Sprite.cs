using SkiaSharp;
using Svg.Skia;

namespace Falkwyn.Engine;

/// <summary>A picture for an <see cref="Image"/> to show: a region of a texture, or vector art that is sharp at any size.</summary>
public sealed class Sprite : IDestroyable
{
    private const int LargestRaster = 4096;

    private readonly SKPicture? _art;
    private readonly Rect? _region;
    private Texture? _texture;
    private bool _destroyed;

    /// <param name="region">In pixels from the bottom left; the whole texture by default.</param>
    public Sprite(Texture texture, Rect? region = null) => (_texture, _region, Name) = (texture, region, texture.Name);

    private Sprite(SKPicture art) => _art = art;

    public string Name { get; set; } = "";

    /// <summary>The pixels behind the sprite. Vector art gives a copy of itself at its natural size.</summary>
    public Texture Texture => _texture is { IsDestroyed: false } || !IsVector ? _texture! : _texture = ToTexture(Size);

    public Rect Region => _region ?? new Rect(0, 0, Size.X, Size.Y);

    /// <summary>The natural size.</summary>
    public Vector2 Size => _art is null ? _region?.Size ?? _texture!.Size : new Vector2(_art.CullRect.Width, _art.CullRect.Height);

    public bool IsVector => _art is not null;

    public bool IsDestroyed => _destroyed || (!IsVector && _texture!.IsDestroyed);

    /// <summary>The part of the sprite that is not transparent, as shares of its size.</summary>
    internal Rect InkShare
    {
        get
        {
            if (IsVector || _region is not null)
            {
                return new Rect(0, 0, 1, 1);
            }

            var ink = Texture.InkBounds;
            return new Rect(ink.X / Size.X, ink.Y / Size.Y, ink.Width / Size.X, ink.Height / Size.Y);
        }
    }

    /// <exception cref="FormatException">The text is not an SVG picture with a size.</exception>
    public static Sprite FromSvg(string svg, string name = "") => FromArt(Record(svg), name);

    /// <summary>A sprite of art that <see cref="Record"/> made, which any number of sprites may share.</summary>
    internal static Sprite FromArt(SKPicture art, string name) => new(art) { Name = name };

    /// <summary>Parses vector art into a recording that draws it. Any thread may do so.</summary>
    /// <exception cref="FormatException">The text is not an SVG picture with a size.</exception>
    internal static SKPicture Record(string svg)
    {
        using var document = new SKSvg();
        SKPicture? art;
        try
        {
            art = document.FromSvg(svg);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            throw new FormatException($"Not an SVG picture: {error.Message}", error);
        }

        if (art is not { CullRect: { Width: > 0, Height: > 0 } })
        {
            throw new FormatException("Not an SVG picture with a size.");
        }

        // The document disposes of its own picture; a recording of it lives on without the parsed tree.
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(art.CullRect).DrawPicture(art);
        return recorder.EndRecording();
    }

    /// <summary>A new texture of the sprite, stretched to a size in pixels.</summary>
    public Texture ToTexture(Vector2 size)
    {
        var pixels = RasterSize(size);
        var texture = Texture.Paint(pixels.Width, pixels.Height, canvas =>
        {
            // Art is drawn straight into the texture: pixels of it kept for the screen as well would only be a second copy.
            if (_art is not null)
            {
                RasterCache.Stretch(canvas, _art, pixels);
                return;
            }

            var image = Resolve(size, out var source);
            canvas.DrawImage(image, source, SKRect.Create(pixels), Sampling);
        });
        texture.Name = Name;
        return texture;
    }

    /// <summary>The opacity at a point given as shares of the size, from the bottom left.</summary>
    public float AlphaAt(Vector2 share) =>
        Texture.GetPixel((int)(Region.X + (share.X * Region.Width)), (int)(Region.Y + (share.Y * Region.Height))).A;

    /// <summary>Destroys the sprite alone: its texture may serve others.</summary>
    public void Destroy()
    {
        _destroyed = true;
        Display.InvalidateAll();
    }

    /// <summary>How to sample the image that <see cref="Resolve"/> gives.</summary>
    public SKSamplingOptions Sampling => IsVector ? new SKSamplingOptions(SKFilterMode.Linear) : Texture.Sampling;

    /// <summary>The image, and the region of it, to draw at once for showing the sprite in so many device pixels.</summary>
    /// <remarks>Only vector art takes the tint.</remarks>
    public SKImage Resolve(Vector2 pixels, out SKRect source, SKColor? tint = null)
    {
        if (_art is not null)
        {
            var size = RasterSize(pixels);
            source = SKRect.Create(size);
            return RasterCache.Shared.Get(_art, size, tint);
        }

        source = SKRect.Create(Region.X, Texture.Height - Region.Y - Region.Height, Region.Width, Region.Height);
        return Texture.Snapshot;
    }

    /// <summary>Whether <see cref="Resolve"/> has the pixels at hand; if not, another core makes them.</summary>
    public bool IsReadyAt(Vector2 pixels, SKColor? tint = null) => _art is null || RasterCache.Shared.Soon(_art, RasterSize(pixels), tint);

    /// <summary>Rounds a size up to one of a few steps, so that art that is growing or shrinking is not rasterised every frame.</summary>
    public static Vector2 Stepped(Vector2 pixels) => new(Step(pixels.X), Step(pixels.Y));

    private static float Step(float length) => MathF.Pow(2, MathF.Ceiling(MathF.Log2(MathF.Max(length, 8)) * 2) / 2);

    private static SKSizeI RasterSize(Vector2 pixels) => new(Whole(pixels.X), Whole(pixels.Y));

    // Rounded up, so that neighbouring tiles overlap rather than leave a seam.
    private static int Whole(float length) => Math.Clamp((int)MathF.Ceiling(length - 0.05f), 1, LargestRaster);
}
