/*
 * Draws the graphic into an offscreen surface, turns that picture into a shader in the graphic's
 * own units, and hands it to the material to be shaded over the graphic's bounds. Draw settles one
 * scale first, and the surface, the picture's matrix and the material's field all depend on it. A
 * canvas without a graphics context may have that scale lowered, and then DrawCoarsely shades on a
 * small surface and stretches the result.
 */
using SkiaSharp;

namespace Falkwyn.Engine;

/// <summary>Draws a graphic aside, and then onto its canvas through its material.</summary>
internal static class Shading
{
    private const float LargestSide = 4096;

    // About as many as the CPU shades in a quarter of a frame.
    private const float QuickPixels = 36_000;

    /// <param name="hurry">Without a graphics card, shade a large graphic coarsely rather than stall the frame.</param>
    public static void Draw(Graphic graphic, Material material, in DrawContext context, bool hurry)
    {
        var (target, size) = (context.Canvas, context.Size);
        if (size.X <= 0 || size.Y <= 0)
        {
            return;
        }

        var scale = Vector2.Min(context.PixelScale, new Vector2(LargestSide) / size);
        // The root spreads the saving over both sides: 144,000 pixels give 2, so each side is
        // halved. Values below 1 must not enlarge the scale.
        var coarseness = hurry && target.Context is null ? MathF.Sqrt(size.X * scale.X * size.Y * scale.Y / QuickPixels) : 1;
        scale /= MathF.Max(1, coarseness);

        using var aside = NewSurface(target, size * scale);
        graphic.Draw(context.Aside(aside.Canvas, scale));
        using var picture = aside.Snapshot();
        // Decal makes samples beyond the picture transparent, which shaders that look past the
        // edge rely on.
        using var art = picture.ToShader(
            SKShaderTileMode.Decal,
            SKShaderTileMode.Decal,
            new SKSamplingOptions(context.IsUpright ? SKFilterMode.Nearest : SKFilterMode.Linear),
            SKMatrix.CreateScale(1 / scale.X, 1 / scale.Y));
        // A share of the shorter side: 0.1 on 200 x 100 widens the area by 10 each way.
        var overflow = material.Shader.Overflow(material) * MathF.Min(size.X, size.Y);
        var area = SKRect.Inflate(context.Bounds, overflow, overflow);
        var field = material.FieldAt(size, area, scale, onCard: target.Context is not null);
        using var shader = material.Shade(art, size, field);
        if (coarseness > 1)
        {
            DrawCoarsely(shader, area, scale, context);
            return;
        }

        var paint = context.Paint(Color.White);
        paint.Shader = shader;
        target.DrawRect(area, paint);
    }

    private static void DrawCoarsely(SKShader shader, SKRect area, Vector2 scale, in DrawContext context)
    {
        using var surface = NewSurface(context.Canvas, new Vector2(area.Width, area.Height) * scale);
        using var paint = new SKPaint { Shader = shader };
        surface.Canvas.Scale(scale.X, scale.Y);
        // Applied after the scale, so the offset is in the graphic's units.
        surface.Canvas.Translate(-area.Left, -area.Top);
        surface.Canvas.DrawPaint(paint);
        using var shaded = surface.Snapshot();
        var source = SKRect.Create(area.Width * scale.X, area.Height * scale.Y);
        context.Canvas.DrawImage(shaded, source, area, new SKSamplingOptions(SKFilterMode.Linear), context.Paint(Color.White));
    }

    private static SKSurface NewSurface(SKCanvas beside, Vector2 pixels)
    {
        // Rounds as ShaderField does, so a kept field matches these pixels: 2.5 gives 3, 0.3 gives
        // 1.
        pixels = Vector2.Max(Vector2.One, Vector2.Round(pixels, MidpointRounding.ToPositiveInfinity));
        var info = new SKImageInfo((int)pixels.X, (int)pixels.Y, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        // Falls back to main memory when the card gives no surface.
        var surface = (beside.Context is { } card ? SKSurface.Create(card, true, info) : null) ?? SKSurface.Create(info);
        surface.Canvas.Clear();
        return surface;
    }
}
