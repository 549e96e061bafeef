using SkiaSharp;

namespace Falkwyn.Engine;

/// <summary>
/// A program in Skia's shading language that redraws a graphic. It reads the graphic from <c>art</c>, in units from its top left
/// corner, and is given the graphic's <c>size</c>, the material's <c>tint</c>, and a smooth <c>noise</c> that repeats every 32 units.
/// Work that depends on the point and the size alone belongs in its <see cref="Field"/>.
/// </summary>
/// <param name="defaults">The float properties, which the program uses by name.</param>
public sealed class Shader(string name, Dictionary<string, float> defaults, string program)
{
    private readonly Lock _compiling = new();
    private SKRuntimeEffect? _effect;
    private ShaderField? _field;
    private Task? _warming;

    public string Name => name;

    public Color DefaultTint { get; init; } = Color.White;

    /// <summary>Whether a material changes nothing, so that the program, which is slow without a graphics card, can be skipped.</summary>
    public required Func<Material, bool> IsAtRest { get; init; }

    /// <summary>Whether a material shows nothing of the graphic, so that it need not be drawn at all.</summary>
    public Func<Material, bool> IsGone { get; init; } = _ => false;

    /// <summary>How far the program draws beyond the graphic's rectangle, as a share of its shorter side.</summary>
    public Func<Material, float> Overflow { get; init; } = _ => 0;

    /// <summary>
    /// A program of the point alone, given <c>size</c> and <c>noise</c>, which the main program reads as the shader <c>field</c>.
    /// Without a graphics card it runs once for each size rather than for every pixel of every frame.
    /// </summary>
    public string? Field { get; init; }

    internal IReadOnlyDictionary<string, float> Defaults => defaults;

    internal ShaderField? FieldPart
    {
        get
        {
            lock (_compiling)
            {
                return Field is null ? null : _field ??= new ShaderField(name, Field);
            }
        }
    }

    internal SKRuntimeEffect Effect
    {
        get
        {
            lock (_compiling)
            {
                return _effect ??= Compile();
            }
        }
    }

    /// <summary>
    /// Compiles the program and shades a few pixels with it on another core, once: without a graphics card the first use of a
    /// program takes longer than a frame.
    /// </summary>
    internal void Warm() => _warming ??= World.Aside(() =>
    {
        var size = new Vector2(8);
        var pixels = SKRect.Create(8, 8);
        using var surface = SKSurface.Create(new SKImageInfo(8, 8));
        using var art = SKShader.CreateColor(SKColors.White);
        using var field = FieldPart?.Make(size, pixels, Vector2.One, live: false);
        using var shader = new Material(this).Shade(art, size, field);
        using var paint = new SKPaint { Shader = shader };
        surface.Canvas.DrawPaint(paint);
    });

    private SKRuntimeEffect Compile()
    {
        var properties = string.Concat(defaults.Keys.Select(property => $"uniform float {property};"));
        var field = Field is null ? "" : "uniform shader field; ";
        var source = $"uniform shader art; uniform shader noise; {field}uniform float2 size; uniform half3 tint; {properties}\n{program}";
        return SKRuntimeEffect.CreateShader(source, out var errors) ?? throw new FormatException($"Shader {name}: {errors}");
    }
}
