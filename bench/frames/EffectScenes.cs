/*
 * Builds node trees that are dear to draw, for BenchScenes to hand to a BenchScene as its Build.
 * Each tree carries an EachFrame that changes a shader value or a rotation, so the picture does
 * not come to rest while it is timed. Swinging is what the shader scenes share, and the lantern is
 * the picture used by all but the burning page.
 */
using SkiaSharp;

namespace Falkwyn.Bench;

/// <summary>The costly ways of drawing: shaders and masks.</summary>
internal static class EffectScenes
{
    private const string Lantern = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">
          <circle cx="50" cy="16" r="8" fill="none" stroke="#A9AECF" stroke-width="4"/>
          <path d="M30 38h40l-5 44H35z" fill="#E60A8E"/>
          <path d="M50 46c12 14 10 28 0 28s-12-14 0-28z" fill="#FFC247"/>
          <path d="M40 22h20l16 17H24zM30 81h40v10H30z" fill="#19C3B1" stroke="#19C3B1" stroke-width="2" stroke-linejoin="round"/>
        </svg>
        """;

    public static Node Art() => Picture(out _).Set<Image>(image => image.Sprite = Sprite.FromSvg(Lantern));

    /// <summary>Swings some floats of the node's new material between two values.</summary>
    public static Node Swinging(this Node node, Shader shader, float from, float to, params string[] properties) =>
        node.Shaded(shader).With(new EachFrame(() =>
        {
            // The half second added starts each swing midway: Glow, from 0 to -40, begins at -20.
            // Nodes built together swing in step, as they read the same clock.
            foreach (var property in properties)
            {
                node.Require<Graphic>().Material!.SetFloat(property, MathEx.Lerp(from, to, MathEx.PingPong(Time.Seconds + 0.5f, 1)));
            }
        }));

    /// <summary>
    /// The ranges belong to the shader and not to the property: GlowFade goes up to 10 for Reveal
    /// and down to -40 for Glow.
    /// </summary>
    public static Node EveryShader() => Grid(
        4,
        16,
        Art().Swinging(Shaders.Dissolve, 0, 1, Shaders.DissolveFade),
        Art().Swinging(Shaders.Glitch, 0, 1, Shaders.GlitchFade),
        Art().Swinging(Shaders.Reveal, 0, 10, Shaders.GlowFade),
        Art().Swinging(Shaders.Glow, 0, -40, Shaders.GlowFade),
        Art().Swinging(Shaders.Outline, 0, 0.05f, Shaders.OuterOutlineWidth, Shaders.InnerOutlineWidth),
        Art().Swinging(Shaders.Flash, 0, 0.4f, Shaders.FlashFade),
        Shape(Color.White).Swinging(Shaders.Vignette, 0, 1, Shaders.VignetteStrength)).Pad(24).Fill();

    /// <summary>A capture of the whole screen dissolving, as when a page is turned.</summary>
    public static Node BurningPage()
    {
        var scene = Scenes.Add(Screen(0, TilePicture.FromNodes()));
        var capture = Capture.Screen();
        // The page must be on screen for the capture and gone after it, or its own nodes would add
        // to the cost of the dissolve.
        scene.Destroy();
        return Group().With(new Image { Texture = capture }).Fill().Swinging(Shaders.Dissolve, 0, 1, Shaders.DissolveFade);
    }

    /// <summary>25 turning pieces, each the whole picture seen through a mask as large.</summary>
    public static Node MaskedPieces()
    {
        const int Side = 440;
        var picture = Sprite.FromSvg(Lantern).ToTexture(new Vector2(1024));
        var board = Group().Size(Side);
        for (var i = 0; i < 25; i++)
        {
            // The centres lie 88 apart on a grid of five by five. For i = 7 that is column 2, row
            // 1, so (220, 132). With a radius of 44, neighbouring discs just touch.
            var centre = new Vector2((i % 5) + 0.5f, (i / 5) + 0.5f) * Side / 5;
            var shape = Texture.Paint(Side, Side, canvas =>
            {
                using var paint = new SKPaint();
                canvas.DrawCircle(centre, Side / 10, paint);
            });
            board.Add(Group(Shape(Color.White).Fill(), Group().With(new Image { Texture = picture }).Fill()))
                .Fill().With(new Image { Texture = shape }).Masking();
        }

        // Only the board turns, and it takes all 25 masks with it.
        return board.With(new EachFrame(() => board.LocalRotation++));
    }
}
