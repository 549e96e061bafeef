using SkiaSharp;

namespace FKW.Quest.UI;

/// <summary>
/// The player's field of view: a wedge fading out from the centre, in the same 200 units as the map's heading picture. It turns with
/// the compass.
/// </summary>
public sealed class HeadingCone() : ShapeArt(200)
{
    private const float Reach = 98;
    private const float NearOpacity = 0.6f;
    private const float FarOpacity = 0.12f;

    private static readonly SKPath Wedge = SKPath.ParseSvgPathData("M100 100 58 11.5a98 98 0 0 1 84 0Z");

    protected override void DrawShapes(SKCanvas canvas, in DrawContext context)
    {
        var paint = context.Paint(Color);
        var tint = paint.Color;
        using var fade = SKShader.CreateRadialGradient(
            new SKPoint(Side / 2, Side / 2),
            Reach,
            [tint.WithAlpha((byte)(tint.Alpha * NearOpacity)), tint.WithAlpha((byte)(tint.Alpha * FarOpacity))],
            SKShaderTileMode.Clamp);
        (paint.Color, paint.Shader) = (SKColors.White, fade);
        canvas.DrawPath(Wedge, paint);
    }
}
