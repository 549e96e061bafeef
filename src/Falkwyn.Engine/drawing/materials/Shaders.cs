namespace Falkwyn.Engine;

/// <summary>The built-in shaders and the names of their properties: <c>image.Material = new Material(Shaders.Dissolve)</c>.</summary>
public static class Shaders
{
    public const string DissolveFade = "_FullGlowDissolveFade";
    public const string GlitchFade = "_GlitchFade";
    public const string GlowFade = "_DirectionalGlowFadeFade";
    public const string GlowRotation = "_DirectionalGlowFadeRotation";
    public const string OuterOutlineWidth = "_OuterOutlineWidth";
    public const string InnerOutlineWidth = "_InnerOutlineWidth";
    public const string FlashFade = "_AddColorFade";
    public const string VignetteStrength = "_Vignette";

    /// <summary>Burns holes with glowing rims: whole at 1, gone at 0.</summary>
    public static Shader Dissolve { get; } = new("dissolve", new() { [DissolveFade] = 1 }, """
        half4 main(float2 p) {
            half left = _FullGlowDissolveFade * 1.1 - field.eval(p).r;
            half4 c = art.eval(p);
            half3 ember = mix(half3(1, 0.95, 0.7), tint, saturate(left * 40));
            return half4(mix(ember * c.a, c.rgb, saturate(left * 20 - 1)), c.a) * saturate(left * 200);
        }
        """)
    {
        DefaultTint = new Color(1, 0.42f, 0.1f),

        // How deep each point lies: the smaller, the sooner it burns.
        Field = """
            half4 main(float2 p) {
                float2 q = p / sqrt(size.x * size.y) * 7;
                float depth = noise.eval(q).r * 0.75 + noise.eval(float2(q.x - q.y, q.x + q.y) * 3).g * 0.25;
                return half4(depth, 0, 0, 1);
            }
            """,
        IsAtRest = material => material.GetFloat(DissolveFade) >= 1,
        IsGone = material => material.GetFloat(DissolveFade) <= 0,
    };

    /// <summary>Tears the picture into shifted bands with split colours: whole at 1, gone at 0.</summary>
    public static Shader Glitch { get; } = new("glitch", new() { [GlitchFade] = 1 }, """
        half4 main(float2 p) {
            float broken = 1 - _GlitchFade;
            float band = floor(p.y / size.y * 29) + 0.5;
            float shift = (noise.eval(float2(floor(broken * 14) + 0.5, band)).r - 0.5) * broken * size.x * 0.4;
            float2 q = float2(p.x + shift, p.y);
            half4 c = art.eval(q);
            half red = art.eval(q + float2(broken * size.x * 0.04, 0)).r;
            half order = noise.eval(float2(floor(q.x / size.x * 4) + 0.5, band)).g;
            return half4(min(red, c.a), c.gba) * step(order + 0.002, _GlitchFade * (2 - _GlitchFade));
        }
        """)
    {
        IsAtRest = material => material.GetFloat(GlitchFade) >= 1,
        IsGone = material => material.GetFloat(GlitchFade) <= 0,
    };

    /// <summary>Wipes the picture in behind a glowing front: hidden at 0, whole at 10. Rotation 0 wipes down and 360 up.</summary>
    public static Shader Reveal { get; } = new("reveal", new() { [GlowFade] = 10, [GlowRotation] = 0 }, """
        half4 main(float2 p) {
            float turn = radians(_DirectionalGlowFadeRotation / 2);
            float2 way = float2(sin(turn), cos(turn));
            float along = dot(p / size - 0.5, way) / (abs(way.x) + abs(way.y)) + 0.5;
            half behind = _DirectionalGlowFadeFade * 0.135 - along - noise.eval(p / size * 12).r * 0.1;
            half4 c = art.eval(p);
            return half4(mix(tint * c.a, c.rgb, saturate(behind * 6)), c.a) * saturate(behind * 25);
        }
        """)
    {
        IsAtRest = material => material.GetFloat(GlowFade) >= 10,
        IsGone = material => material.GetFloat(GlowFade) <= 0,
    };

    /// <summary>Lights the picture from its foot upwards: plain at 0, all aglow at -40.</summary>
    public static Shader Glow { get; } = new("glow", new() { [GlowFade] = 0 }, """
        half4 main(float2 p) {
            half behind = _DirectionalGlowFadeFade / -40 * 1.35 - (1 - p.y / size.y) - noise.eval(p / size * 12).r * 0.1;
            half light = saturate(behind * 10) * (1 - 0.4 * saturate(behind * 4));
            half4 c = art.eval(p);
            return half4(c.rgb + (c.a - c.rgb) * tint * light, c.a);
        }
        """)
    {
        DefaultTint = new Color(0.6f, 1, 0.95f),
        IsAtRest = material => material.GetFloat(GlowFade) >= 0,
    };

    /// <summary>Traces the edge of the shape outside and inside, with widths as shares of the graphic's shorter side.</summary>
    public static Shader Outline { get; } = new("outline", new() { [OuterOutlineWidth] = 0, [InnerOutlineWidth] = 0 }, """
        half4 main(float2 p) {
            half near = 0;
            half solid = 1;
            float2 way = float2(min(size.x, size.y), 0);
            for (int i = 0; i < 8; i++) {
                way = float2(way.x - way.y, way.x + way.y) * 0.7071;
                near = max(near, art.eval(p + way * _OuterOutlineWidth).a);
                solid = min(solid, art.eval(p + way * _InnerOutlineWidth).a);
            }
            half4 c = art.eval(p);
            c.rgb = mix(c.rgb, tint * c.a, saturate(c.a - solid));
            return c + half4(tint, 1) * saturate(near - c.a);
        }
        """)
    {
        DefaultTint = new Color(1, 0.76f, 0.28f),
        IsAtRest = material => material.GetFloat(OuterOutlineWidth) <= 0 && material.GetFloat(InnerOutlineWidth) <= 0,
        Overflow = material => material.GetFloat(OuterOutlineWidth),
    };

    /// <summary>Adds the tint to the picture: none of it at 0, all of it at 1.</summary>
    public static Shader Flash { get; } = new("flash", new() { [FlashFade] = 0 }, """
        half4 main(float2 p) {
            half4 c = art.eval(p);
            return half4(min(c.rgb + tint * _AddColorFade * c.a, c.a), c.a);
        }
        """)
    {
        IsAtRest = material => material.GetFloat(FlashFade) <= 0,
    };

    /// <summary>Shades the picture towards its corners: not at all at 0, nearly to the middle at 2.5.</summary>
    public static Shader Vignette { get; } = new("vignette", new() { [VignetteStrength] = 0 }, """
        half4 main(float2 p) {
            float2 away = p / size * 2 - 1;
            half4 c = art.eval(p);
            return half4(mix(c.rgb, tint * c.a, saturate(dot(away, away) * _Vignette)), c.a);
        }
        """)
    {
        DefaultTint = Color.Black,
        IsAtRest = material => material.GetFloat(VignetteStrength) <= 0,
    };

    public static IReadOnlyList<Shader> All { get; } = [Dissolve, Glitch, Reveal, Glow, Outline, Flash, Vignette];
}
