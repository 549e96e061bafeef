/*
 * Draws one ring of the tunnel: a wide translucent band, dashes near its outer edge and stars
 * along its middle. The origin moves to the centre of the square first, so all later measures are
 * radii or offsets from there.
 */
using SkiaSharp;

namespace FKW.Quest.UI;

/// <summary>
/// A faint band with a dashed rim and a circle of stars, 480 units across, that grows past the screen as the tunnel flies.
/// </summary>
internal sealed class TunnelRing() : ShapeArt(480)
{
    private const int Dashes = 8;
    private const int Stars = 12;

    private static readonly SKPath Star = SKPath.ParseSvgPathData("M0 -1Q0 0 1 0Q0 0 0 1Q0 0 -1 0Q0 0 0 -1Z");

    protected override void DrawShapes(SKCanvas canvas, in DrawContext context)
    {
        canvas.Translate(Side / 2, Side / 2);
        var band = context.Paint(Color.WithAlpha(Color.A * 0.16f));
        (band.IsStroke, band.StrokeWidth) = (true, 56);
        // A stroke of 56 around radius 205 covers radii 177 to 233, inside the 240 that the square
        // allows.
        canvas.DrawCircle(0, 0, 205, band);

        var line = context.Paint(Color);
        (line.IsStroke, line.StrokeWidth, line.StrokeCap) = (true, 7, SKStrokeCap.Round);
        for (var dash = 0; dash < Dashes; dash++)
        {
            // Dashes start 45 degrees apart and sweep 38, and the round caps cover about 2 of the
            // 7 degrees left between them.
            canvas.DrawArc(new SKRect(-226, -226, 226, 226), dash * 360f / Dashes, 38, useCenter: false, line);
        }

        for (var star = 0; star < Stars; star++)
        {
            var place = MathEx.Direction(star * 360f / Stars) * 196;
            canvas.Save();
            canvas.Translate(place.X, place.Y);
            // The star's points lie 1 unit from its centre, so the scale is its radius: 6 for even
            // stars, 12 for odd ones.
            canvas.Scale(star % 2 == 0 ? 6 : 12);
            canvas.DrawPath(Star, context.Paint(Color));
            canvas.Restore();
        }
    }
}
