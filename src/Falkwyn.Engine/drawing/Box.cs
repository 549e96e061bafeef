using SkiaSharp;

namespace Falkwyn.Engine;

/// <summary>A rounded rectangle in its colour, with an optional vertical gradient and border.</summary>
public sealed class Box : Graphic
{
    /// <summary>A radius that makes a pill or a circle at any size.</summary>
    public const float Round = 9999;

    public float Radius { get; set => Change(ref field, value); }

    /// <summary>The colour at the bottom edge, if it differs from that at the top.</summary>
    public Color? BottomColor { get; set => Change(ref field, value); }

    public float BorderWidth { get; set => Change(ref field, value); }

    public Color BorderColor { get; set => Change(ref field, value); }

    internal override bool IsSolid => Radius <= 0 && Color.A >= 1 && BottomColor is null or { A: >= 1 };

    protected internal override void Draw(in DrawContext context)
    {
        var bounds = context.Bounds;
        var radius = MathF.Min(Radius, MathF.Min(bounds.Width, bounds.Height) / 2);
        if (BottomColor is { } last && radius <= 0 && context.IsUpright)
        {
            DrawInBands(context, last);
        }
        else if (BottomColor is { } bottom)
        {
            using var gradient = SKShader.CreateLinearGradient(
                SKPoint.Empty, new SKPoint(0, bounds.Height), [Color.ToSkia(), bottom.ToSkia()], SKShaderTileMode.Clamp);
            var paint = context.Paint(Color.White);
            paint.Shader = gradient;
            context.Canvas.DrawRoundRect(bounds, radius, radius, paint);
        }
        else if (Color.A > 0)
        {
            context.Canvas.DrawRoundRect(bounds, radius, radius, context.Paint(Color));
        }

        if (BorderWidth > 0)
        {
            var paint = context.Paint(BorderColor);
            paint.IsStroke = true;
            paint.StrokeWidth = BorderWidth;
            bounds.Inflate(-BorderWidth / 2, -BorderWidth / 2);
            radius = MathF.Max(0, radius - BorderWidth / 2);
            context.Canvas.DrawRoundRect(bounds, radius, radius, paint);
        }
    }

    // One plain band for each step of colour is the same picture as a gradient, in a small part of the processor's time.
    private void DrawInBands(in DrawContext context, Color bottom)
    {
        var change = Vector4.Abs(new Vector4(bottom.R - Color.R, bottom.G - Color.G, bottom.B - Color.B, bottom.A - Color.A));
        var bands = 1 + (int)(255 * MathF.Max(MathF.Max(change.X, change.Y), MathF.Max(change.Z, change.W)));
        var (width, step) = (context.Size.X, context.Size.Y / bands);
        for (var band = 0; band < bands; band++)
        {
            var paint = context.Paint(Color.Lerp(Color, bottom, (band + 0.5f) / bands));
            paint.IsAntialias = false;
            context.Canvas.DrawRect(new SKRect(0, band * step, width, (band + 1) * step), paint);
        }
    }
}
