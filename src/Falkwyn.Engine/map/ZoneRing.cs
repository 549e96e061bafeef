using SkiaSharp;

namespace Falkwyn.Engine;

/// <summary>A dashed circle with a faint fill, whose line keeps its thickness at any size. It takes no hits.</summary>
public sealed class ZoneRing : Graphic
{
    private const float Thickness = 2.5f;
    private const float DashLength = 7;
    private const float FillAlpha = 0.16f;

    public ZoneRing() => TakesHits = false;

    protected internal override void Draw(in DrawContext context)
    {
        var (center, radius) = (context.Size / 2, (context.Size.X - Thickness) / 2);
        if (radius <= 0)
        {
            return;
        }

        // The fill is too faint for its edge to need smoothing.
        var fill = context.Paint(Color.WithAlpha(Color.A * FillAlpha));
        fill.IsAntialias = false;
        context.Canvas.DrawCircle(center.X, center.Y, radius, fill);

        // A whole number of dashes leaves no seam.
        var dash = MathF.PI * radius / MathF.Ceiling(MathF.PI * radius / DashLength);
        using var dashes = SKPathEffect.CreateDash([dash, dash], 0);
        var paint = context.Paint(Color);
        (paint.IsStroke, paint.StrokeWidth, paint.PathEffect) = (true, Thickness, dashes);
        context.Canvas.DrawCircle(center.X, center.Y, radius, paint);
    }
}
