using SkiaSharp;

namespace FKW.Quest.UI;

/// <summary>
/// A faint band with a dashed rim and a circle of stars, 480 units across. It is drawn as shapes, since turning a picture this
/// large would also work through all the emptiness inside it.
/// </summary>
internal sealed class TunnelRing : Graphic
{
    private const int Dashes = 8;
    private const int Stars = 12;

    private static readonly SKPath Star = SKPath.ParseSvgPathData("M0 -1Q0 0 1 0Q0 0 0 1Q0 0 -1 0Q0 0 0 -1Z");

    protected override void Draw(in DrawContext context)
    {
        var canvas = context.Canvas;
        canvas.Translate(context.Size.X / 2, context.Size.Y / 2);
        var band = context.Paint(Color.WithAlpha(Color.A * 0.16f));
        (band.IsStroke, band.StrokeWidth) = (true, 56);
        canvas.DrawCircle(0, 0, 205, band);

        var line = context.Paint(Color);
        (line.IsStroke, line.StrokeWidth, line.StrokeCap) = (true, 7, SKStrokeCap.Round);
        for (var dash = 0; dash < Dashes; dash++)
        {
            canvas.DrawArc(new SKRect(-226, -226, 226, 226), dash * 360f / Dashes, 38, useCenter: false, line);
        }

        for (var star = 0; star < Stars; star++)
        {
            var place = MathEx.Direction(star * 360f / Stars) * 196;
            canvas.Save();
            canvas.Translate(place.X, place.Y);
            canvas.Scale(star % 2 == 0 ? 6 : 12);
            canvas.DrawPath(Star, context.Paint(Color));
            canvas.Restore();
        }
    }
}
