/*
 * Builds the styles of sweet spot, each as a tree of nodes around its own controller. A builder
 * makes the controller, hangs the art and its widgets on a scene, wires the controller's events to
 * them and hands the rows to Game. Gauge and Shaft supply the bar that mirrors the running value,
 * with the zone laid on it. In the stopwatch and the balloon, a press stops the value and later
 * rounds follow by themselves; in the cauldron and the vine, a touch starts each round and its end
 * stops it.
 */
using FKW.MiniGames.TapIt;
using static FKW.MiniGames.BarKit;
using static FKW.MiniGames.GameKit;

namespace FKW.MiniGames.SweetSpot;

/// <summary>The styles of sweet spot.</summary>
public static class SweetSpotTemplates
{
    private const float StageHeight = 520;

    public static Mini_Game[] Games =>
    [
        new(PuzzleTypes.SWEET_SPOT, 0, Stopwatch),
        new(PuzzleTypes.SWEET_SPOT, 1, BalloonRide),
        new(PuzzleTypes.SWEET_SPOT, 2, Cauldron),
        new(PuzzleTypes.SWEET_SPOT, 3, Vine),
    ];

    /// <summary>
    /// Each clip is synthesised on first use and then kept, so replaying a style does not build it
    /// again.
    /// </summary>
    private static AudioClip Tick => field ??= Synth.Noise(0.02f).HighPass(2500).Decay().Repeat(3, 0.12f);

    private static AudioClip Chime => field ??= Synth.Melody("E5 C5 D5 G5:3", 0.16f, Synth.Bell).Gain(0.45f);

    private static AudioClip Cheer => field ??= Synth.Sweep(300, 900, 0.5f).Gain(0.4f).Then(Synth.Chord("D5 F#5 A5", 0.7f), 0.45f);

    private static AudioClip Glug => field ??= Synth.Sweep(180, 420, 0.08f).Decay().Repeat(5, 0.13f).Gain(0.6f);

    private static AudioClip Shimmer => field ??= Synth.Melody("C5 D5 E5 F#5 G#5 C6:3", 0.06f, Synth.Bell).Echo().Gain(0.3f);

    private static AudioClip Sprinkling => field ??= Synth.Noise(0.9f).HighPass(2200).Tremolo(17).Envelope(0.1f, 0.5f).Gain(0.3f);

    private static AudioClip Blossom => field ??= Synth.Melody("G4 B4 D5 G5 B5:3", 0.09f, Synth.Pluck).Gain(0.6f);

    // Stop a five-second countdown on the time named.
    private static Node Stopwatch()
    {
        // The value falls from 5 to 0 at 2 units a second times the content's speed share: a share
        // of 0.5 takes 5 seconds, a share of 1 only 2.5.
        var game = new SweetSpotController(maxSpeed: 2) { maxValue = 5 };
        var gauge = Gauge(out var slider);
        var scene = Scene("sweetspot/workshop", StageHeight,
            Rays().At(0, 16).With(new ShowOnWin(scaleSize: 2)),
            Prop("sweetspot/stopwatch").At(0, 44).With(new Jiggle()).Holding(
                Prop("sweetspot/second-hand").At(0, -28).With(out var hand, new RotateBasedOnValue()),
                Shape(Palette.Raised, Box.Round).Size(132, 48).At(0, -88)
                    .Holding(Kit.Text(out var time, "", 32, FontWeight.ExtraBold).CenterText().Fill()).With(new SweetSpotTimerText(time))),
            gauge.At(Anchor.Bottom, 0, 36));
        slider.ValueChanged += _ => hand.RotateToValue(slider.NormalizedValue);
        var prompt = Hint(out var hint).Height(52).With(new SweetSpotText(hint));
        return Game(game, "stopwatch", Tick, Chime, prompt, scene, StartThenStop(game));
    }

    // Stop the balloon level with the ledge, so that the glimmet can hop across.
    private static Node BalloonRide()
    {
        var game = new SweetSpotController(maxSpeed: 0.7f) { reversed = true, timeBetweenRound = 2 };
        // Made ahead of the scene because the glimmet needs it as its jump target. It is grouped
        // with the ledge below, so it moves along when the ledge is placed by the zone, and the
        // jump reads its position only at the win.
        var landing = Group().Size(0).At(-26, 0);
        var glimmet = Prop("sweetspot/glimmet").Pivot(Anchor.Bottom)
            .With(new Explosion(Piece, 14), new GlimmetCelebrate(landing, Art("sweetspot/glimmet-cheering")));
        var balloon = Group(Prop("sweetspot/balloon").Pivot(new Vector2(0.5f, 0.09f)).With(new Jiggle()), glimmet);
        var shaft = Shaft(out _, out var zone, 320, balloon);
        var scene = Scene("sweetspot/cliffs", StageHeight,
            shaft.At(-70, -56),
            Group(Prop("sweetspot/ledge").Pivot(new Vector2(0.5f, 0.45f)), landing).At(126, 0).With(new SweetSpotPlatformPositioner(zone)),
            Verdict());
        return Game(game, "balloon", Sounds.Whoosh, Cheer, Hint("Ref_9000_sweetspot_balloon"), scene, StartThenStop(game));
    }

    // Stir while the bottle pours, and stop when the brew turns gold.
    private static Node Cauldron()
    {
        // This controller does not start the next round after a miss, so another touch has to. A
        // full run from 0 to 1 takes 2 seconds at a speed share of 1.
        var game = new SweetSpotHoldingDownController(maxSpeed: 0.5f) { reversed = true };
        var brew = Prop(out var colour, "sweetspot/brew").At(0, 78).Fading(out var opacity)
            .With(out var warmth, new SweetSpotChangeColourInRange(opacity, Palette.Secondary, Palette.Gold, Palette.Error));
        var spoon = Prop("sweetspot/spoon").At(Anchor.Bottom, 40, 186);
        var steam = Group().Size(180, 0).At(0, 80);
        var pot = Prop("sweetspot/cauldron").Named("cauldron").At(0, -84).Holding(brew, steam, spoon).With(new Jiggle());
        var scene = Scene("sweetspot/hearth", StageHeight + 40,
            Prop("tapit/flame").At(Anchor.Bottom, -60, 18).Scaled(0.7f),
            Prop("tapit/flame").At(Anchor.Bottom, 60, 18).Scaled(0.7f),
            Prop("tapit/flame").At(Anchor.Bottom, 0, 14).With(new FlameEffect()),
            pot,
            Pourer(game, Prop("sweetspot/bottle").At(-122, 166), 20, -100, Prop("sweetspot/stream").At(-60, 76)),
            Prop("sweetspot/wisp").At(30, 130).With(new ShowOnWin { FadeAway = true, fadeDelay = 1.2f, fadeDuration = 1 }),
            Verdict());
        var gauge = Gauge(out var slider);
        // Attached only now because the slider comes from the gauge, which is built after the
        // scene. Steam is both the node that carries the spawner and the spawn point, so its width
        // of 180 spreads the bubbles up to 90 to either side.
        steam.With(new SparkSpawner(slider, Bubble, steam) { matchColourImage = colour, alwaysSpawnAmount = 0.7f });

        // The pointer is turned into the pot's own space, as the spoon is the pot's child. Only x
        // follows the finger, held to 80 either side; the height stays at 186.
        scene.OnPointer(on => on.Dragged += e => spoon.At(Math.Clamp(pot.ToLocal(e.Position).X, -80, 80), 186))
            .With(out var stirring, new SweetSpotStiring());
        stirring.PointerDown += game.NewRound;
        // A finger that rests and is then lifted reports a stop twice. The second does no harm, as
        // ButtonPressed ignores a press when no round is running.
        stirring.StoppedStiring += game.ButtonPressed;
        game.NewRoundStarted += () => warmth.ChangeState(SweetSpotRanges.BelowRange);
        game.EnteredRange += () => warmth.ChangeState(SweetSpotRanges.InRange);
        game.ExitedRange += () =>
            warmth.ChangeState(game.currentValue > game.ZoneTop ? SweetSpotRanges.AboveRange : SweetSpotRanges.BelowRange);
        // On a run-out this comes after any ExitedRange of the same frame, so the fade between
        // rounds has the last word.
        game.OnWrong += () => warmth.ChangeState(SweetSpotRanges.BetweenRounds);
        return Game(game, "cauldron", Glug, Shimmer, Hint("Ref_9000_sweetspot_cauldron"), scene, Kit.Card(gauge).AlignItems(Align.Center));

        static Node Bubble() => Prop("shake/bubble").With(new Fire(Art("shake/bubble")!));
    }

    // Water the vine for as long as the button is held, and let go when its tip is level with the window.
    private static Node Vine()
    {
        var game = new VineGrowController(maxSpeed: 0.7f) { reversed = true };
        var tip = Group(Prop("sweetspot/bud"), Prop("sweetspot/flower").With(new ShowOnWin()));
        // Comes before the scene, which needs both its slider, to fill the vine, and its zone, to
        // place the window.
        var shaft = Shaft(out var slider, out var zone, 380, tip);
        var scene = Scene("sweetspot/garden", StageHeight,
            Prop("sweetspot/window").At(136, 0).With(new SweetSpotPlatformPositioner(zone)),
            Prop("sweetspot/vine").At(-10, 14).Filled(FillFrom.Bottom, 0).With(new FillBasedOnSlider(slider)),
            shaft.At(-10, 14),
            Pourer(game, Prop("sweetspot/can").At(-116, -96), 0, -28, Prop("sweetspot/water").At(-38, -146)),
            Prop("sweetspot/pot").At(-10, -212).With(new Jiggle()),
            Verdict());
        var button = TapItTemplates.TapButton(out _, "Ref_9000_sweetspot_hold").OnPointer(on =>
        {
            on.Down += _ => game.NewRound();
            // Lifting the finger after a run-out changes nothing, since the round is already over.
            on.Up += _ => game.ButtonPressed();
        });
        return Game(game, "vine", Sprinkling, Blossom, Hint("Ref_9000_sweetspot_vine"), scene, button);
    }

    private static Node Game(SweetSpotController game, string style, AudioClip started, AudioClip won, params ReadOnlySpan<Node?> rows)
    {
        var root = Root(Board(rows), MistakeFlash(), WinBurst()).With(out var noise, new FKW_PlaySound(started));
        // The starting sound plays again with every round, while the winning clip goes to the pool
        // below.
        game.NewRoundStarted += noise.Play;
        return root.Playing(game, $"sweetspot/{style}-tutorial", new AudioPool(AudioGroup.WIN, won));
    }

    // The stop counts when the finger lands, not when it lifts.
    private static Node StartThenStop(SweetSpotController game)
    {
        var button = TapItTemplates.TapButton(out var tap, "Ref_9000_sweetspot_start");
        var caption = tap.Caption();
        // Keeps the caption change and Begin to the first press. Without it, a winning press would
        // also put up the word for waiting.
        var begun = false;
        game.NewRoundStarted += () => Say("stop");
        game.OnWrong += () => Say("wait");
        return button.OnPointer(on => on.Down += _ =>
        {
            // On the first press no round is running, so this does nothing. Begin then only queues
            // a round, which starts after the controller's pause: 1.5 seconds by default, 2 for
            // the balloon.
            game.ButtonPressed();
            if (!begun)
            {
                begun = true;
                Say("wait");
                game.Begin();
            }
        });

        void Say(string word) => caption.Text = Loc.Text($"Ref_9000_sweetspot_{word}");
    }

    // A level bar with the zone framed on it.
    private static Node Gauge(out Slider slider)
    {
        // SweetSpotSlider looks for the Slider on its own node, so it has to sit on the groove
        // itself.
        var groove = Groove(out slider, out _).Width(368).With(new SweetSpotSlider());
        var zone = Shape(Palette.Gold.WithAlpha(0.35f), 6).Border(Palette.Gold, 3).Size(0, 36);
        return groove.Holding(OnTheBar(zone).With(new SweetZone(groove)));
    }

    // An unseen bar turned on end, which carries a rider up past a band of light across the scene.
    private static Node Shaft(out Slider slider, out SweetZone zone, float height, Node rider)
    {
        // The bar's length becomes the shaft's height once turned. The rider is turned back by the
        // same angle, 90 - 90 = 0, and so stays upright; the band below is levelled in the same
        // way.
        var shaft = SliderTrack(out slider, Group(), rider.Size(0).Turned(-90)).Size(height, 0).Turned(90).With(new SweetSpotSlider());
        var band = Shape(Palette.Gold.WithAlpha(0.3f)).Border(Palette.Gold, 2).Size(2 * BoardWidth, 0).Turned(-90).NoHits();
        shaft.Add(OnTheBar(band).With(out zone, new SweetZone(shaft, horizontal: false))).SendToBack();
        // The game writes the value every frame, so the player must not be able to drag it.
        slider.Interactable = false;
        return shaft;
    }

    /// <summary>
    /// Anchored at the start of the bar but pivoted on its centre, so its x is the middle of the
    /// zone: 184 on the gauge's 368 is halfway.
    /// </summary>
    private static Node OnTheBar(Node zone) => zone.Named("zone").At(Anchor.Left).Pivot(Anchor.Center);

    // A vessel that tips and pours for as long as a round runs.
    private static Node Pourer(SweetSpotController game, Node vessel, int upright, int tipped, Node stream)
    {
        // The numbers are the vessel's two poses, at rest and pouring.
        vessel.With(out var bottle, new BottleBehaviour(upright, tipped));
        stream.Filled(FillFrom.Top, 0).With(out var flow, new PotionFlow());
        game.NewRoundStarted += bottle.Tip;
        game.NewRoundStarted += flow.Pour;
        // A round ends in either OnWrong, which covers the run-out too, or OnWin, so both must
        // right the vessel and stop the stream.
        game.OnWrong += Right;
        game.OnWin += Right;
        return Group(stream, vessel);

        void Right()
        {
            bottle.ResetPosition();
            flow.Stop();
        }
    }

    /// <summary>
    /// Stays in the scene throughout; its widget scales it to 0 at the start and to 1 on a miss.
    /// </summary>
    private static Node Verdict() =>
        Shape(Palette.Text, Box.Round).Size(168, 48).At(0, 220)
            .Holding(Text(out var label, "", 20, Palette.Ink, FontWeight.ExtraBold).CenterText().Fill())
            .NoHits().With(new SweetSpotFeedback(label));
}
