/*
 * Assembles the three playable tap-it games, with a table that pairs each style number with its
 * builder. A builder makes the node tree first and collects the parts it needs through out
 * variables, then makes the game, then wires the tap button to the game and to the sounds and
 * movements. A slider carries the progress to the scene, where the effects take it as their input.
 * HighStriker and Oven pair ClickerController with a DecayingSliderScript, whereas BalloonPump
 * uses SuperClickerController, which writes the slider itself.
 */
using static FKW.MiniGames.GameKit;

namespace FKW.MiniGames.TapIt;

/// <summary>The styles of tap-it.</summary>
public static class TapItTemplates
{
    /// <summary>
    /// Each read makes a new array, but the builders are passed as methods, so no scene is built
    /// until one of them is called.
    /// </summary>
    public static Mini_Game[] Games =>
    [
        new(PuzzleTypes.TAP_IT, 0, HighStriker),
        new(PuzzleTypes.TAP_IT, 1, BalloonPump),
        new(PuzzleTypes.TAP_IT, 2, Oven),
    ];

    /// <summary>
    /// Synthesised at the first use and then kept in the static backing field, so later games share
    /// one clip; the other clips here work the same way.
    /// </summary>
    private static AudioClip Knock => field ??= (Synth.Sweep(190, 70, 0.12f) + Synth.Noise(0.04f).LowPass(1400)).Decay().Gain(0.6f);

    private static AudioClip Ding =>
        field ??= (Synth.Bell(Synth.Note("E6"), 0.5f).Repeat(3, 0.14f) + Synth.Chord("C5 E5 G5", 0.8f)).Gain(0.4f);

    private static AudioClip Puff => field ??= Synth.Noise(0.14f).LowPass(900, 2600).Envelope(0.03f, 0.09f).Gain(0.6f);

    private static AudioClip Bang => field ??= Synth.Noise(0.25f).LowPass(4000, 500).Decay() + Synth.Sweep(160, 50, 0.2f).Decay();

    private static AudioClip Crackle =>
        field ??= (Synth.Noise(2).LowPass(240) + Synth.Noise(0.01f).Repeat(5, 0.37f) + Synth.Noise(0.006f).Repeat(8, 0.23f)).Gain(0.2f);

    private static AudioClip Baked => field ??= Synth.Bell(Synth.Note("A6"), 0.3f).Then(Synth.Melody("F5 A5 C6", 0.1f), -0.5f).Gain(0.5f);

    /// <summary>The big round button of every style.</summary>
    public static Node TapButton(out Button button, string caption = "Ref_9000_tapit_tap") =>
        Group(
            "tap",
            Shape(Palette.Primary, Box.Round).Themed(ColourID.primary_dark).Size(144).At(0, -6),
            Shape(Palette.Primary, Box.Round).Themed(ColourID.primary).Size(144).At(0, 4).With(new ButtonPressTween())
                .Holding(Kit.Text(caption, 32, FontWeight.ExtraBold).Themed(ColourID.on_primary)))
        .Size(156).Clickable(out button);

    // Drive the puck up the tower until it rings the bell.
    private static Node HighStriker()
    {
        // The burst is a child of the puck, so its sparks start from the height that the puck has
        // reached.
        var puck = Prop("tapit/puck").Holding(Burst(out var sparks, Palette.Gold, 10, "effects/spark"));
        var tower = SliderTrack(out var slider, Shape(out var light, Palette.Secondary, 7), puck, Axis.Vertical)
            .With(out var bar, new DecayingSliderScript { fillImage = light, startColour = Palette.Secondary, endColour = Palette.Gold });
        // The player must not drag the puck to the bell; progress comes from taps alone.
        slider.Interactable = false;

        var root = Root(
            Board(
                Hint("Ref_9000_tapit_hint"),
                Scene("tapit/fairground", 540,
                    Prop("tapit/rays").At(0, 196).With(new ShowCanvasBasedOnSlider(slider), new SpriteSpin(new Vector3(0, 0, 14))),
                    Prop("tapit/tower").At(Anchor.Bottom, 0, 16),
                    tower.Size(14, 330).At(Anchor.Bottom, 0, 84),
                    Prop("tapit/bell").At(Anchor.Top, 0, -34).With(out var bell, new Jiggle()),
                    Prop("tapit/mallet").At(Anchor.Bottom, 140, 24).With(new Jiggle()).As(out var mallet),
                    Kit.Chip(out var percent, "0%").Size(76, 40).At(Anchor.BottomLeft, 16, 16).With(new DecayingSliderText(percent, bar))),
                TapButton(out var tap).With(out var knock, new FKW_PlaySound(Knock))),
            WinBurst());

        // The mallet goes in as the scaling image: it carries a Jiggle, which the game looks up
        // and starts when it is initialised.
        var game = new ClickerController(mallet);
        // This can be added only now, because it reads the bar's level from the game, while the
        // node it sits on was made with the tree above.
        var sparkle = sparks.Node.Add(new HandleSparkle(game));
        bar.sliderValueChange += _ => bar.ChangeColour();
        bar.SliderFullEvent += () => bell.JiggleShake(0.8f, 8, 30);
        return root.Playing(game, "tapit/tutorial", new AudioPool(AudioGroup.WIN, Ding))
            .Wired(tap, game.IncreaseScore).Wired(tap, sparkle.Sparkle).Wired(tap, knock.Play);
    }

    // Pump the leaky balloon until it bursts. The gauge announces no win, so the bang follows its slider.
    private static Node BalloonPump()
    {
        var groove = BarKit.Groove(out var slider, out var fill).Size(400, 20).With(new BarColour(slider, fill));
        // The game scales this node from 0.5 to 1 as the pressure rises. The jiggle therefore sits
        // on the group around the balloon and not on the scaled node itself.
        var balloon = Prop("tapit/balloon").At(Anchor.Bottom).With(new DissapearWhenSliderMax(slider, duration: 0.05f));
        var scene = Scene("tapit/balloon-stall", 540,
            Prop("tapit/flywheel").At(-168, -150).With(new SpinWithSlider(slider, -Vector3.UnitZ, 4)),
            Prop("tapit/plunger").At(-100, -20).As(out var plunger),
            Prop("tapit/pump").At(0, -120),
            Prop("tapit/needle").At(-100, -96).With(out var needle, new RotateBasedOnValue()),
            Kit.Text(out var pressure, "0%", 20, FontWeight.ExtraBold).CenterText().Size(80, 28).At(-100, -172),
            Group(balloon).Size(0).At(76, -78).With(new JiggleWithScale(slider, cooldown: 0.3f)),
            Prop("effects/star").Size(40).Tint(Palette.Gold).At(76, -160).With(new TweenPulser(1.2f, 0.6f, 0.2f)),
            Burst(out var shreds, Palette.Primary, 24).At(76, 70),
            groove.At(Anchor.Bottom, 0, 16));
        var root = Root(Board(Hint("Ref_9000_tapit_balloon"), scene, TapButton(out var tap).With(out var puff, new FKW_PlaySound(Puff))))
            .With(out var bang, new FKW_PlaySound(Bang));

        // Subscribed before the game exists, so the first value that the game writes is already
        // heard. The direct call below sets the needle for an empty gauge without waiting for a
        // change.
        slider.ValueChanged += ShowPressure;
        ShowPressure(0);
        // The balloon is handed over as the image to scale and the slider as the gauge to write,
        // so the game itself drives everything that follows the slider.
        return root.Playing(new SuperClickerController(tap, pressure, balloon, slider), "tapit/balloon-tutorial")
            .Wired(tap, puff.Play).Wired(tap, () => plunger.PunchPosition(new Vector2(0, -26), 0.15f, vibrato: 1));

        // Turns the needle from 1/3 at value 0, through 0 at one half, to -1/3 at value 1, and
        // sets off the burst at the top.
        void ShowPressure(float value)
        {
            // The dial spans two thirds of a turn, clockwise.
            needle.RotateToValue((1 - 2 * value) / 3);
            // The exact comparison holds because the game clamps its score to 1. It stops writing
            // the slider after the win, so the value does not fall and reach the top a second
            // time.
            if (value == 1)
            {
                // The float arguments choose the overload that takes a starting scale, so the
                // shreds begin at 1.6 times their size.
                shreds.Explode(shreds.Node.Position, 1.2f, 1100f, 1.6f);
                bang.Play();
            }
        }
    }

    // Work the bellows: the fire grows, the frost melts and the cake rises.
    private static Node Oven()
    {
        // The oven shows no bar: this slider has no graphic and is laid out at size zero, and
        // serves only as the shared value that the scene's effects follow.
        var track = Group().With(out var slider, new Slider { Interactable = false }).With(out var bar, new DecayingSliderScript());
        // Both groups are made ahead of the scene because each is placed in it and also passed to
        // the spawner that sits on it.
        var (grate, embers) = (Group().Size(160, 0).At(0, -44), Group().Size(200, 0).At(0, -30));
        // The growth effect is taken out by name because the effect that removes the fire at full
        // heat needs it as an argument.
        var fire = Group(Prop("tapit/flame").At(Anchor.Bottom).With(new FlameEffect())).Size(0).At(0, -48)
            .With(out var growth, new GrowWithScale(slider)).With(new DissapearWhenSliderMax(slider, growth));
        var cake = Prop("tapit/cake-batter").At(Anchor.Bottom, 0, 4).Shaded(Shaders.Flash).With(
            new SwapSpriteAtSliderLevel(slider, Art("tapit/cake-batter"), Art("tapit/cake-rising"), Art("tapit/cake-golden")),
            new ApplyShaderFromValue(slider, Shaders.FlashFade, fadeValueMod: 0.1f));
        // CakeHeatEfect on the frost and CakeHeatEffect on the snowflake are two different types,
        // one letter apart, so neither name can be swapped for the other.
        var scene = Scene("tapit/bakery", 540,
            Prop("tapit/oven-glow").At(-24, 44).With(new ColourSliderEffect(slider, Palette.Well, Color.Hex(0xC4432B))).Holding(cake),
            Prop("tapit/frost").At(-24, 82).With(new CakeHeatEfect(slider)),
            Prop("tapit/snowflake").At(-24, 82).With(new CakeHeatEffect(slider)),
            Group(grate.With(new SpawnFireSparks(slider, Flame, grate)), fire).Size(220, 112).At(-24, -142).Clipped(16),
            embers.At(-24, -150).With(new SparkSpawner(slider, Ember, embers) { highChance = 40 }),
            Prop("tapit/logs").At(-24, -190),
            Prop("tapit/bellows").At(140, -196).With(out var bellows, new Jiggle())
                .Holding(Burst(out var sparks, Palette.Gold, 8).At(-70, 0)),
            Prop("tapit/mercury").At(176, 62).Filled(FillFrom.Bottom, 0).With(new FillBasedOnSlider(slider))
                .With(out var mercury, new AdvancedColourSliderEffect(Palette.Secondary, Palette.Gold, Palette.Error)),
            Kit.Chip(out var percent, "0%").Size(76, 40).At(Anchor.BottomLeft, 16, 16).With(new DecayingSliderText(percent, bar)),
            BarKit.Rays().At(-24, 60).With(new ShowOnWin(scaleSize: 2)),
            Prop("tapit/cake-iced").At(-24, 56).With(new ShowOnWin()),
            track.Size(0),
            Group("flour").HitArea().Fill().With(new SpawnOnTouch(FlourPuff, randomRotation: true)));
        var root = Root(
            Board(Hint("Ref_9000_tapit_oven"), scene, TapButton(out var tap).With(out var puff, new FKW_PlaySound(Puff))),
            WinBurst());

        // OnWin is raised as soon as the bar is full but the score follows 2 seconds later, not 1,
        // which leaves more time for the iced cake and the rays to be seen.
        var game = new ClickerController(delayOnWin: 2);
        var sparkle = sparks.Node.Add(new HandleSparkle(game));
        var crackle = root.Add(new FKW_PlaySound(Crackle));
        // The mercury takes its height from the slider but its colour from this event, so without
        // this line it would fill and not change colour with the heat.
        bar.sliderValueChange += mercury.UpdateColour;
        return root.Playing(game, "tapit/oven-tutorial", new AudioPool(AudioGroup.WIN, Baked))
            .Wired(tap, game.IncreaseScore).Wired(tap, sparkle.Sparkle).Wired(tap, bellows.JiggleBounce)
            .Wired(tap, puff.Play).Wired(tap, crackle.PlayOnLoop);

        // Passed to the spawner as a template: each call makes a new node with its own Fire. Ember
        // below works the same way.
        static Node Flame() => Prop("tapit/flame").Size(60, 66).With(new Fire(Art("tapit/flame")!) { duration = 3 });

        static Node Ember() => Prop("effects/spark").Size(36).Tint(Palette.Gold)
            .With(new SparkBehaviour(Art("effects/spark")!, Art("effects/dot")!) { duration = 1.5f, circleDiameter = 90 });

        static Node FlourPuff()
        {
            // Held in a variable because its own animation must shrink it and then destroy it;
            // otherwise each touch would leave a node behind.
            var cloud = Prop("tapit/flour");
            return cloud.Animated(states => states.AtStart(clip => clip.Append(cloud.TweenScale(0, 0.8f)).Do(cloud.Destroy)));
        }
    }
}
