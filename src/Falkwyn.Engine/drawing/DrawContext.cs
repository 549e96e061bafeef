using SkiaSharp;

namespace Falkwyn.Engine;

/// <summary>What a graphic draws with. The canvas is set up so that the node spans <see cref="Bounds"/>, y down, in local units.</summary>
public readonly struct DrawContext(SKCanvas canvas, SKPaint paint, Vector2 size, float opacity, float pixelsPerUnit)
{
    public SKCanvas Canvas => canvas;

    public Vector2 Size => size;

    public SKRect Bounds => new(0, 0, size.X, size.Y);

    /// <summary>The product of the groups' opacities.</summary>
    public float Opacity => opacity;

    /// <summary>Output pixels to a local unit.</summary>
    public float PixelsPerUnit => pixelsPerUnit;

    /// <summary>The shared paint, reset to a smooth fill in a colour at the inherited opacity.</summary>
    public SKPaint Paint(Color color)
    {
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = color.WithAlpha(color.A * opacity).ToSkia();
        return paint;
    }
}
