/*
 * Builds three shake puzzles, each a node tree made by its own factory. A factory makes the meter
 * first, because parts of the scene or their listeners follow its bar, then the scene and a
 * ShakeController, and hands them to Game, which assembles the root and links the sounds. During
 * play the controller's events drive the sound and the pepper, its IShakeable elements move with
 * the shaking, and the bar's value drives the effects that show progress.
 */
using static FKW.MiniGames.BarKit;
using static FKW.MiniGames.GameKit;

namespace FKW.MiniGames.Shake;

/// <summary>The styles of shake.</summary>
public static class ShakeTemplates
{
    // Low enough that a vigorous shake fills the bar at a different pace on each difficulty, instead of at the cap on all.
    private const float Sensitivity = 0.7f;

    /// <summary>
    /// The factories are passed uncalled, so reading this list builds no scene.
    /// </summary>
    public static Mini_Game[] Games =>
    [
        new(PuzzleTypes.SHAKE, 0, Barrel),
        new(PuzzleTypes.SHAKE, 1, PepperPot),
        new(PuzzleTypes.SHAKE, 2, Flask),
    ];

    /// <summary>
    /// Synthesised on first use and then kept in the backing field, so later games share the clip.
    /// </summary>
    private static AudioClip Rumble => field ??= Synth.Sweep(150, 80, 0.1f).Decay().Repeat(5, 0.11f).Gain(0.7f);

    private static AudioClip Plop => field ??= Synth.Sweep(900, 220, 0.5f).Gain(0.4f).Then(Synth.Chord("G4 B4 D5", 0.7f)).Gain(0.6f);

    private static AudioClip Rattle => field ??= Synth.Noise(0.06f).HighPass(3000).Decay().Repeat(5, 0.1f).Gain(0.6f);

    private static AudioClip Sneeze =>
        field ??= Synth.Sweep(260, 520, 0.4f, Wave.Triangle).Then(Synth.Noise(0.4f).LowPass(5000, 700).Decay(), 0.08f).Gain(0.7f);

    private static AudioClip Slosh => field ??= Synth.Noise(0.7f).LowPass(500, 1200).Tremolo(6, 0.9f).Envelope(0.05f, 0.3f);

    private static AudioClip Uncork =>
        field ??= Synth.Sweep(300, 1200, 0.07f).Then(Synth.Melody("E5 G#5 B5 E6", 0.08f, Synth.Bell)).Gain(0.45f);

    // Shake the prize apple out of the barrel; a basket slides in to catch it.
    private static Node Barrel()
    {
        var meter = Meter("tilt", out var slider, out _);
        var heel = Group().At(Anchor.BottomLeft, 24, 0).Size(0);
        // FallOutOfBarrel looks for ShakeImage on its own node and disables it at 1; left running,
        // that would go on bobbing the apple during the fall.
        var scene = Scene("shake/orchard", SceneHeight,
            Rays().At(0, -130).With(new ShowCanvasBasedOnSlider(slider)),
            Prop("shake/apple").At(0, 14).With(new ShakeImage(), new FallOutOfBarrel(slider)),
            Prop("shake/barrel").At(0, 112).With(new ShakeImage()),
            Group(Prop("shake/basket").Holding(heel).At(330, -196).With(new SlideToMiddle(heel))).Fill());
        // The apple's fall takes 2 seconds, so the win waits as long.
        return Game(new ShakeController(Sensitivity, delayToWin: 2), "barrel", scene, meter, Rumble, Plop);
    }

    // Pepper the soup until the cook sneezes.
    private static Node PepperPot()
    {
        var meter = Meter("tilt", out _, out var bar);
        var grains = Group("grains").Fill();
        var pot = Prop("shake/pepper-pot").Pivot(new Vector2(0.5f, 0.15f)).At(44, 62).With(new RotateImageWhenShaking());
        // A pinch is 5 to 8 grains, so 48 slots last for at least six pinches. With more than 0.12
        // seconds between pinches, a grain has about 0.7 seconds to fall before its slot is used
        // again.
        var scene = Scene("shake/kitchen", SceneHeight,
            Prop("shake/cook").At(-128, -62).With(out var cook, new SwapSprite(Art("shake/cook-tickled"))),
            grains,
            pot,
            Group().Size(48, 0).At(44, 54).With(out var spawner, new PepperSpawner(Grain, pot, grains, 48) { spawnTimeInterval = 0.12f }),
            Prop("shake/soup").At(Anchor.Bottom),
            Prop("shake/sneeze").At(-116, 130).With(new ShowOnWin()));

        var game = new ShakeController(Sensitivity);
        game.shaking += spawner.ReleaseObject;
        game.shaking += () => cook.ChangeSprite(true);
        game.stoppedShaking += () => cook.ChangeSprite(false);
        // The shaking event comes once per bout, so changes of the bar keep the grains falling in
        // between. The spawner itself ignores calls that come too soon, and a full bar ends the
        // pepper.
        bar.sliderValueChange += value =>
        {
            if (game.imageShaking && value < 1)
            {
                spawner.ReleaseObject();
            }
        };
        return Game(game, "pepper", scene, meter, Rattle, Sneeze);

        // The spawner multiplies this gravity by the whole part of the screen width over 250: at a
        // width of 1080, 50 becomes 200.
        static Node Grain() => Prop("shake/grain").Turned(Rng.Range(0, 360)).Dynamic(gravityScale: 50).With(new PepperScript());
    }

    // Slosh the tonic until it turns pink and blows its cork.
    private static Node Flask()
    {
        var meter = Meter("tilt", out var slider, out _);
        var tonic = Prop(out var liquid, "shake/tonic").With(new ColourSliderEffect(slider, Color.Hex(0x4FC3FF), Palette.Primary));
        // One pass lasts 0.9 seconds at speed 1, or 2.25 at the slowest 0.4. It has to come back
        // to 0, since FluidAnimatorController stops the motion only near level.
        tonic.Animated(out var waves, states => states.AtStart(clip => clip
            .Append(tonic.TweenRotation(24, 0.2f).Ease(Ease.InOutSine))
            .Append(tonic.TweenRotation(-24, 0.3f).Ease(Ease.InOutSine))
            .Append(tonic.TweenRotation(0, 0.4f).Ease(Ease.OutCubic))
            .Loops(Tween.Endless)));
        // Made ahead of the scene, because each spawner is given the very node it sits on.
        var fizz = Group().Size(150, 0).At(0, -96);
        var fumes = Group().Size(10, 0).At(0, 130);
        var scene = Scene("shake/apothecary", SceneHeight,
            fumes.With(new SparkSpawner(slider, Bubble, fumes) { matchColourImage = liquid, spawnInCentre = true, sizeModifier = 1.4f }),
            Group(
                Prop("shake/fountain").Pivot(Anchor.Bottom).At(0, 140).With(new ShowOnWin()),
                Prop("shake/cork").At(0, 172).With(new DissapearWhenSliderMax(slider, duration: 0.1f)),
                Group(tonic, fizz.With(new SparkSpawner(slider, Bubble, fizz) { alwaysSpawnAmount = 0.5f }))
                    .Size(216).At(0, -44).Clipped(108),
                Prop("shake/flask")).At(0, -40).With(new ShakeImage(), new FluidAnimatorController([waves])));
        return Game(new ShakeController(Sensitivity), "flask", scene, meter, Slosh, Uncork);

        static Node Bubble() => Prop("shake/bubble").With(new Fire(Art("shake/bubble")!));
    }

    /// <summary>
    /// The style names both texts: "barrel" gives Ref_9000_shake_barrel and shake/barrel-tutorial.
    /// The shaken sound plays at each start of shaking, not throughout.
    /// </summary>
    private static Node Game(ShakeController game, string style, Node scene, Node meter, AudioClip shaken, AudioClip won)
    {
        var root = Root(Board(Hint($"Ref_9000_shake_{style}"), scene, meter), WinBurst()).With(out var noise, new FKW_PlaySound(shaken));
        game.shaking += noise.Play;
        return root.Playing(game, $"shake/{style}-tutorial", new AudioPool(AudioGroup.WIN, won));
    }
}
