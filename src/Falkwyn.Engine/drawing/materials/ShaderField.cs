using SkiaSharp;

namespace Falkwyn.Engine;

/// <summary>
/// The part of a shader's work that depends on the point and the graphic's size alone. Without a graphics card it is worked out
/// once and kept as a picture of floats, on the pixels the shader runs on, so that reading it back is exact. Any thread may use it.
/// </summary>
internal sealed class ShaderField(string name, string program)
{
    // A picture of 16 bytes a pixel; a larger field is worked out live.
    private const float KeptPixels = 150_000;

    // The last few fields made, which new materials of the shader share at the same size: making one takes several milliseconds.
    private const int KeptFields = 2;

    private readonly Lock _lock = new();
    private readonly List<((Vector2 Size, SKRect Area, Vector2 Scale) For, SKImage Picture)> _kept = [];
    private SKRuntimeEffect? _effect;

    private SKRuntimeEffect Effect
    {
        get
        {
            lock (_lock)
            {
                return _effect ??= SKRuntimeEffect.CreateShader($"uniform shader noise; uniform float2 size;\n{program}", out var errors)
                    ?? throw new FormatException($"Shader {name} field: {errors}");
            }
        }
    }

    public static bool IsLive(SKRect area, Vector2 scale, bool onCard) => onCard || PixelsOf(area, scale) is var pixels && pixels.X * pixels.Y > KeptPixels;

    /// <summary>The field over an area of the graphic, shaded at a scale whose pixels start at the area's top left corner.</summary>
    public SKShader Make(Vector2 size, SKRect area, Vector2 scale, bool live) => live ? Live(size) : Kept(size, area, scale);

    private static Vector2 PixelsOf(SKRect area, Vector2 scale) =>
        Vector2.Max(Vector2.One, Vector2.Round(new Vector2(area.Width, area.Height) * scale, MidpointRounding.ToPositiveInfinity));

    private SKShader Live(Vector2 size)
    {
        using var uniforms = new SKRuntimeEffectUniforms(Effect) { ["size"] = new SKPoint(size.X, size.Y) };
        return Effect.ToShader(uniforms, new SKRuntimeEffectChildren(Effect) { ["noise"] = Material.Noise });
    }

    private SKShader Kept(Vector2 size, SKRect area, Vector2 scale)
    {
        var onPixels = SKMatrix.CreateScaleTranslation(1 / scale.X, 1 / scale.Y, area.Left, area.Top);
        lock (_lock)
        {
            var index = _kept.FindIndex(kept => kept.For == (size, area, scale));
            var picture = index >= 0 ? _kept[index].Picture : Picture(size, area, scale);
            if (index >= 0)
            {
                _kept.RemoveAt(index);
            }
            else if (_kept.Count == KeptFields)
            {
                _kept[0].Picture.Dispose();
                _kept.RemoveAt(0);
            }

            _kept.Add(((size, area, scale), picture));
            return picture.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear), onPixels);
        }
    }

    private SKImage Picture(Vector2 size, SKRect area, Vector2 scale)
    {
        var pixels = PixelsOf(area, scale);
        using var surface = SKSurface.Create(new SKImageInfo((int)pixels.X, (int)pixels.Y, SKColorType.RgbaF32, SKAlphaType.Premul));
        using var field = Live(size);
        using var paint = new SKPaint { Shader = field };
        surface.Canvas.Scale(scale.X, scale.Y);
        surface.Canvas.Translate(-area.Left, -area.Top);
        surface.Canvas.DrawPaint(paint);
        return surface.Snapshot();
    }
}
