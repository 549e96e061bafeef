/*
 * Draws a spiral of four equal arms by filling one outline four times, with a quarter turn
 * between. The turning over time is not done here: Q_ProcClock rotates the node and also picks its
 * colour.
 */
using SkiaSharp;

namespace FKW.Quest.UI;

/// <summary>
/// The four arms of a clock's spiral, in the same 400 units as its picture. It turns in every frame.
/// </summary>
public sealed class ClockSpiral() : ShapeArt(400)
{
    private const int Arms = 4;
    private const float ArmOpacity = 0.85f;

    /// <summary>
    /// One closed outline: from (296, 200) along one edge to the tip at (35.5, 299), then back
    /// along the other edge. Its coordinates assume a centre at (200, 200), so a change of side
    /// length needs a new path.
    /// </summary>
    private static readonly SKPath Arm = SKPath.ParseSvgPathData("""
        M296.0 200.0L299.5 208.1L302.2 216.8L304.1 225.9L305.2 235.5L305.4 245.4L304.6 255.5L302.9 265.7
        L300.0 276.0L296.2 286.3L291.2 296.3L285.2 306.0L278.2 315.4L270.2 324.2L261.2 332.4L251.4 339.8
        L240.7 346.5L229.2 352.2L217.1 356.9L204.3 360.6L191.1 363.2L177.6 364.5L163.7 364.7L149.7 363.6
        L135.7 361.3L121.8 357.7L108.0 352.9L94.5 346.8L81.5 339.5L69.0 331.0L57.0 321.4L45.9 310.7L35.5 299.0
        L35.5 299.0L47.1 309.8L59.4 319.4L72.2 327.8L85.4 334.8L98.9 340.7L112.6 345.3L126.3 348.6L139.9 350.8
        L153.4 351.8L166.6 351.7L179.5 350.6L191.9 348.4L203.9 345.3L215.4 341.3L226.2 336.5L236.4 331.0
        L245.9 324.9L254.6 318.1L262.7 310.9L269.9 303.1L276.4 295.0L282.1 286.6L287.0 278.0L291.0 269.2
        L294.3 260.3L296.8 251.3L298.5 242.4L299.4 233.5L299.6 224.8L299.1 216.2L297.9 208.0L296.0 200.0Z
        """);

    protected override void DrawShapes(SKCanvas canvas, in DrawContext context)
    {
        var paint = context.Paint(Color.WithAlpha(Color.A * ArmOpacity));
        for (var arm = 0; arm < Arms; arm++)
        {
            canvas.DrawPath(Arm, paint);
            // The turns add up, so the arms lie at 0, 90, 180 and 270 degrees, and the fourth turn
            // brings the canvas back to where it began.
            canvas.RotateDegrees(360f / Arms, Side / 2, Side / 2);
        }
    }
}
