using SkiaSharp;

namespace FKW.Quest.UI;

/// <summary>
/// The player's field of view: a wedge fading out from the centre, in the same 200 units as the map's heading picture. It is drawn
/// as shapes, since it turns with the compass and a turned picture would also work through all the emptiness around the wedge.
/// </summary>
public sealed class HeadingCone : Graphic
{
    private const float Side = 200;
    private const float Reach = 98;
    private const float NearOpacity = 0.6f;
    private const float FarOpacity = 0.12f;

    private static readonly SKPath Wedge = SKPath.ParseSvgPathData("M100 100 58 11.5a98 98 0 0 1 84 0Z");

    protected override void Draw(in DrawContext context)
    {
        var canvas = context.Canvas;
        canvas.Scale(context.Size.X / Side, context.Size.Y / Side);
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
