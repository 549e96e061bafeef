using SkiaSharp;

namespace Falkwyn.Engine;

/// <summary>
/// Shows a sprite, multiplied by its colour; without a sprite, a rectangle of that colour. Vector art gives its node a natural
/// size. A texture does not, so that a picture from outside cannot push a screen out of shape.
/// </summary>
public sealed class Image : Graphic, ILayoutSource
{
    private const int LargestTinted = 256 * 256;
    private const int LargestWhileResizing = 512 * 512;
    private const int MostStretch = 16;

    // In frames. A window that is running late passes some over, and that is the worst time to rasterise each size anew.
    private const int LongestGap = 4;

    private static readonly Rect WholePicture = new(0, 0, 1, 1);

    private (long Frame, Vector2 Pixels) _lastDrawn = (long.MinValue, default);
    private Vector2 _lastRaster;
    private SKColor _lastTint;

    public Sprite? Sprite
    {
        get;
        set
        {
            var naturalSize = NaturalSize;
            if (Change(ref field, value) && naturalSize != NaturalSize)
            {
                Node?.InvalidateLayout();
            }
        }
    }

    /// <summary>The sprite's texture; setting it shows a whole texture.</summary>
    public Texture? Texture { get => Sprite?.Texture; set => Sprite = value is null ? null : new Sprite(value); }

    /// <summary>Draws nothing, in place of a plain rectangle, while there is no sprite.</summary>
    public bool BlankWhenEmpty { get; set => Change(ref field, value); }

    public ImageFit Fit { get; set => Change(ref field, value); }

    /// <summary>Leaves the edges unsmoothed even when turned, so that no seam shows between it and its neighbours.</summary>
    public bool IsTile { get; set => Change(ref field, value); }

    public float Radius { get; set => Change(ref field, value); }

    /// <summary>
    /// The part of the sprite that is shown, as shares of it from the bottom left. Beyond the sprite, its edge goes on; a negative
    /// width or height mirrors the picture.
    /// </summary>
    public Rect Window { get; set => Change(ref field, value); } = WholePicture;

    public FillFrom FillFrom { get; set => Change(ref field, value); }

    public float FillAmount { get; set => Change(ref field, MathEx.Clamp01(value)); } = 1;

    /// <summary>The pointer passes through the pixels of the sprite that are less opaque than this.</summary>
    public float AlphaHitThreshold { get; set; }

    private Vector2 NaturalSize => Sprite is { IsVector: true } ? Sprite.Size : Vector2.Zero;

    float ILayoutSource.PreferredWidth() => NaturalSize.X;

    float ILayoutSource.PreferredHeight(float width) => NaturalSize.X > 0 ? width * NaturalSize.Y / NaturalSize.X : 0;

    public override bool IsHit(Vector2 local)
    {
        if (AlphaHitThreshold <= 0 || !Sprite.IsAlive())
        {
            return true;
        }

        var (shown, whole) = Place(Sprite, Node.Size);
        var point = new SKPoint(local.X - Node.LocalRect.X, Node.LocalRect.Max.Y - local.Y);
        var share = new Vector2((point.X - whole.Left) / whole.Width, (whole.Bottom - point.Y) / whole.Height);
        return shown.Contains(point) && Sprite.AlphaAt(share) >= AlphaHitThreshold;
    }

    internal override SKRect InkBounds(Vector2 size)
    {
        if (!Sprite.IsAlive() || Window != WholePicture)
        {
            return base.InkBounds(size);
        }

        var (_, whole) = Place(Sprite, size);
        var ink = Sprite.InkShare;
        var (width, height) = (whole.Width, whole.Height);
        return SKRect.Create(whole.Left + (ink.X * width), whole.Bottom - (ink.Max.Y * height), ink.Width * width, ink.Height * height);
    }

    // Vector art that has never been drawn is rasterised on other cores from the layout of its first frame on, each piece beside
    // the others, so that a frame that opens a screen of new art waits for the largest rather than for them all, one by one.
    protected override void OnSizeChanged()
    {
        if (_lastDrawn.Frame == long.MinValue && Sprite is { IsVector: true, IsDestroyed: false } sprite && Node.ActiveInHierarchy
            && Color.A > 0 && Node.Size is { X: > 0, Y: > 0 } && Renderer.PixelScaleOf(Node) is { } scale)
        {
            var (_, whole) = Place(sprite, Node.Size);
            _ = sprite.IsReadyAt(Vector2.Abs(new Vector2(whole.Width, whole.Height)) * scale);
        }
    }

    protected internal override void Draw(in DrawContext context)
    {
        var isBlank = Sprite?.IsDestroyed ?? BlankWhenEmpty;
        if (isBlank || Color.A <= 0 || FillAmount <= 0 || context.Size.X <= 0 || context.Size.Y <= 0)
        {
            return;
        }

        var (shown, whole) = Sprite is null ? (context.Bounds, context.Bounds) : Place(Sprite, context.Size);
        if (FillAmount < 1)
        {
            context.Canvas.Save();
            ClipToFill(context.Canvas, shown);
        }

        if (Sprite is null)
        {
            context.Canvas.DrawRoundRect(shown, RadiusOf(shown), RadiusOf(shown), context.Paint(Color));
        }
        else if (Math.Abs(whole.Width) > 0 && Math.Abs(whole.Height) > 0)
        {
            DrawSprite(context, Sprite, shown, whole);
        }

        if (FillAmount < 1)
        {
            context.Canvas.Restore();
        }
    }

    // Gives the rectangle that is painted, and where the whole sprite would lie.
    private (SKRect Shown, SKRect Whole) Place(Sprite sprite, Vector2 size)
    {
        var natural = sprite.Size * Vector2.Abs(Window.Size);
        var ratios = size / natural;
        var fitted = Fit switch
        {
            ImageFit.Contain => natural * MathF.Min(ratios.X, ratios.Y),
            ImageFit.Cover => natural * MathF.Max(ratios.X, ratios.Y),
            _ => size,
        };
        var corner = (size - fitted) / 2;
        var full = fitted / Window.Size;
        return (
            Fit == ImageFit.Contain ? SKRect.Create(corner.X, corner.Y, fitted.X, fitted.Y) : SKRect.Create(size.X, size.Y),
            SKRect.Create(corner.X - (Window.X * full.X), corner.Y - ((1 - Window.Max.Y) * full.Y), full.X, full.Y));
    }

    private void DrawSprite(in DrawContext context, Sprite sprite, SKRect shown, SKRect whole)
    {
        var pixels = Vector2.Abs(new Vector2(whole.Width, whole.Height)) * context.PixelScale;
        var wasJustDrawn = _lastDrawn.Frame < Time.Frame && _lastDrawn.Frame >= Time.Frame - LongestGap;
        var isResizing = sprite.IsVector && wasJustDrawn && Vector2.Distance(pixels, _lastDrawn.Pixels) > 0.01f;
        _lastDrawn = (Time.Frame, pixels);
        if (isResizing)
        {
            // One more frame draws it at its exact size, should this have been the last change.
            Node.Repaint();
        }

        // Tinting costs several times the drawing, so small art is kept in its colour, unless that is still changing.
        var tint = Color.WithAlpha(1).ToSkia();
        var keepsTint = sprite.IsVector && tint == _lastTint && tint != SKColors.White && pixels.X * pixels.Y <= LargestTinted;
        _lastTint = tint;

        var raster = isResizing ? RasterWhileResizing(pixels) : pixels;
        if (!isResizing && wasJustDrawn && context.IsLive && raster != _lastRaster && raster.X * raster.Y > LargestWhileResizing
            && !sprite.IsReadyAt(raster, keepsTint ? tint : null))
        {
            // Where a zoom comes to rest, the pixels of the zoom stand in until another core has rasterised the art at its size.
            raster = _lastRaster;
            Node.Repaint();
        }

        _lastRaster = raster;
        var image = sprite.Resolve(_lastRaster, out var source, keepsTint ? tint : null);
        var sampling = sprite.Sampling;
        if (sprite.IsVector && context.IsUpright && shown == whole && Vector2.Distance(pixels, new(source.Width, source.Height)) < 1.5f)
        {
            // Pixel on pixel is both the sharpest and the quickest.
            shown = whole = context.OnPixels(whole, source.Size);
            sampling = new SKSamplingOptions(SKFilterMode.Nearest);
        }

        var paint = context.Tint(keepsTint ? Color.White.WithAlpha(Color.A) : Color);
        if (Radius <= 0 && shown == whole)
        {
            paint.IsAntialias = !IsTile && !context.IsUpright;
            context.Canvas.DrawImage(image, source, whole, sampling, paint);
            return;
        }

        var (scaleX, scaleY) = (whole.Width / source.Width, whole.Height / source.Height);
        var (left, top) = (whole.Left - (source.Left * scaleX), whole.Top - (source.Top * scaleY));
        var placing = SKMatrix.CreateScaleTranslation(scaleX, scaleY, left, top);
        using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, sampling, placing);
        paint.Shader = shader;
        context.Canvas.DrawRoundRect(shown, RadiusOf(shown), RadiusOf(shown), paint);
    }

    // Rasterising large art takes several frames' time, so a zoom stretches the pixels that there are.
    private Vector2 RasterWhileResizing(Vector2 pixels)
    {
        var stepped = Sprite.Stepped(pixels);
        var isFineEnough = Vector2.GreaterThanAll(_lastRaster * MostStretch, pixels);
        return stepped.X * stepped.Y > LargestWhileResizing && isFineEnough ? _lastRaster : stepped;
    }

    private float RadiusOf(SKRect rect) => MathF.Min(Radius, MathF.Min(rect.Width, rect.Height) / 2);

    private void ClipToFill(SKCanvas canvas, SKRect rect)
    {
        if (FillFrom is FillFrom.Clockwise or FillFrom.Anticlockwise)
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(rect.MidX, rect.MidY);
            var sweep = FillAmount * (FillFrom == FillFrom.Clockwise ? 360 : -360);
            builder.ArcTo(SKRect.Inflate(rect, rect.Width / 2, rect.Height / 2), -90, sweep, false);
            using var sector = builder.Detach();
            canvas.ClipPath(sector, antialias: true);
            return;
        }

        var (width, height) = (rect.Width * FillAmount, rect.Height * FillAmount);
        canvas.ClipRect(FillFrom switch
        {
            FillFrom.Left => rect with { Right = rect.Left + width },
            FillFrom.Right => rect with { Left = rect.Right - width },
            FillFrom.Bottom => rect with { Top = rect.Bottom - height },
            _ => rect with { Bottom = rect.Top + height },
        });
    }
}
