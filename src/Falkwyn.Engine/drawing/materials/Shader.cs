using SkiaSharp;

namespace Falkwyn.Engine;

/// <summary>
/// A program in Skia's shading language that redraws a graphic. It reads the graphic from <c>art</c>, in units from its top left
/// corner, and is given the graphic's <c>size</c>, the material's <c>tint</c>, and a smooth <c>noise</c> that repeats every 32 units.
/// </summary>
/// <param name="defaults">The float properties, which the program uses by name.</param>
public sealed class Shader(string name, Dictionary<string, float> defaults, string program)
{
    private SKRuntimeEffect? _effect;

    public string Name => name;

    public Color DefaultTint { get; init; } = Color.White;

    /// <summary>Whether a material changes nothing, so that the program, which is slow without a graphics card, can be skipped.</summary>
    public required Func<Material, bool> IsAtRest { get; init; }

    /// <summary>How far the program draws beyond the graphic's rectangle, as a share of its shorter side.</summary>
    public Func<Material, float> Overflow { get; init; } = _ => 0;

    internal IReadOnlyDictionary<string, float> Defaults => defaults;

    internal SKRuntimeEffect Effect => _effect ??= Compile();

    private SKRuntimeEffect Compile()
    {
        var properties = string.Concat(defaults.Keys.Select(property => $"uniform float {property};"));
        var source = $"uniform shader art; uniform shader noise; uniform float2 size; uniform half3 tint; {properties}\n{program}";
        return SKRuntimeEffect.CreateShader(source, out var errors) ?? throw new FormatException($"Shader {name}: {errors}");
    }
}
