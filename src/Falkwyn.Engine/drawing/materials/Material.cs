/*
 * Holds one shader's float values and tint, and binds them with the art, the noise and an optional
 * field into a Skia shader. Changing a value or the tint redraws every display, as a material
 * keeps no record of the graphics that use it. FieldAt caches the costly part between draws, and
 * its result is passed to Shade.
 */
using SkiaSharp;

namespace Falkwyn.Engine;

/// <summary>A shader with values for its named floats. Graphics that share a material change together.</summary>
public sealed class Material(Shader shader)
{
    private const int NoiseSide = 32;

    /// <summary>
    /// A copy of the defaults, so changes stay with this material. Its names never grow, which
    /// keeps them equal to the uniforms the shader declares.
    /// </summary>
    private Dictionary<string, float> _values = new(shader.Defaults);
    private (Vector2 Size, SKRect Area, Vector2 Scale, bool Live) _fieldFor;
    private SKShader? _field;

    public Shader Shader => shader;

    internal static SKShader Noise { get; } = MakeNoise();

    /// <summary>The colour of the effect: of the embers, the glow, the outline or the flash.</summary>
    public Color Tint
    {
        get;
        set
        {
            field = value;
            Display.InvalidateAll();
        }
    } = shader.DefaultTint;

    /// <summary>
    /// An unknown name gives 0 without an error, whereas SetFloat logs one and stores nothing.
    /// </summary>
    public float GetFloat(string property) => _values.GetValueOrDefault(property);

    public void SetFloat(string property, float value)
    {
        if (!_values.TryGetValue(property, out var old))
        {
            Log.Error($"The {shader.Name} shader has no property \"{property}\".");
        }
        else if (old != value)
        {
            _values[property] = value;
            Display.InvalidateAll();
        }
    }

    /// <summary>
    /// The copy has its own values but no field yet; it makes one when first asked, so neither
    /// disposes the other's.
    /// </summary>
    public Material Copy() => new(shader) { _values = new(_values), Tint = Tint };

    /// <summary>The shader's field for the graphic, made again only when the size or the pixels change. The material owns it.</summary>
    internal SKShader? FieldAt(Vector2 size, SKRect area, Vector2 scale, bool onCard)
    {
        if (shader.FieldPart is not { } part)
        {
            return null;
        }

        var live = ShaderField.IsLive(area, scale, onCard);
        if (_field is null || _fieldFor != (size, area, scale, live))
        {
            // The earlier field is disposed here, so a caller must not keep one across calls.
            _field?.Dispose();
            _field = part.Make(size, area, scale, live);
            _fieldFor = (size, area, scale, live);
        }

        return _field;
    }

    /// <summary>
    /// The caller disposes the result. The field must be given when the shader declares one, and is
    /// null otherwise.
    /// </summary>
    internal SKShader Shade(SKShader art, Vector2 size, SKShader? field)
    {
        using var uniforms = new SKRuntimeEffectUniforms(shader.Effect)
        {
            ["size"] = new SKPoint(size.X, size.Y),
            ["tint"] = new SKPoint3(Tint.R, Tint.G, Tint.B),
        };
        foreach (var (property, value) in _values)
        {
            uniforms[property] = value;
        }

        var children = new SKRuntimeEffectChildren(shader.Effect) { ["art"] = art, ["noise"] = Noise };
        if (field is not null)
        {
            children["field"] = field;
        }

        return shader.Effect.ToShader(uniforms, children);
    }

    private static SKShader MakeNoise()
    {
        var bytes = new byte[NoiseSide * NoiseSide * 4];
        // The fixed seed gives the same noise in each run.
        new Random(1).NextBytes(bytes);
        // Every fourth byte is alpha, at 3, 7, 11 and so on, and is made opaque to match the
        // image's alpha type.
        for (var alpha = 3; alpha < bytes.Length; alpha += 4)
        {
            bytes[alpha] = 255;
        }

        using var image = SKImage.FromPixelCopy(new SKImageInfo(NoiseSide, NoiseSide, SKColorType.Rgba8888, SKAlphaType.Opaque), bytes);
        return image.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, new SKSamplingOptions(SKFilterMode.Linear));
    }
}
