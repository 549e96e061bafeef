/*
 * Builds the two microphone games as node trees and wires their parts by events. Both put a
 * ShoutController and a meter under a common root, made by Game. The flies are won by the
 * controller itself, when its bar is full. The flute turns that off: the breath level switches a
 * ShoutButtonTap on and off, the holes report their taps to it, and its events drive the tune, the
 * count and the snake. Its last tap leads back to the controller through iWinableObject.
 */
using static FKW.MiniGames.BarKit;
using static FKW.MiniGames.GameKit;

namespace FKW.MiniGames.Microphone;

/// <summary>The styles of the microphone game.</summary>
public static class MicrophoneTemplates
{
    /// <summary>
    /// Serves as the taps needed to win, as the total in the count and as the divisor of the
    /// snake's rise, which must agree.
    /// </summary>
    private const int NotesToPlay = 8;

    /// <summary>
    /// One fly is made for each entry, so the list also sets how many there are.
    /// </summary>
    private static readonly Vector2[] FlyPerches =
        [new(-110, -36), new(-40, 4), new(44, -6), new(116, -44), new(0, -66), new(-140, 84), new(-30, 120), new(72, 86), new(150, 150)];

    public static Mini_Game[] Games =>
    [
        new(PuzzleTypes.MICROPHONE, 0, Flies),
        new(PuzzleTypes.MICROPHONE, 1, SnakeCharmer),
    ];

    /// <summary>
    /// Synthesised at the first read and then kept, like the clips below.
    /// </summary>
    private static AudioClip BuzzOff =>
        field ??= Synth.Sweep(170, 420, 0.5f, Wave.Saw).Tremolo(30).Decay().Then(Synth.Chord("F4 A4 C5 F5", 0.8f), -0.1f).Gain(0.5f);

    private static AudioClip Tune =>
        field ??= Synth.Melody("D5 E5 F5:2 E5:2 D5:2 D5 E5 F5 A5 E5 F5 D5:2", 0.2f, Synth.Flute).Gain(0.6f);

    private static AudioClip Squeak => field ??= Synth.Sweep(1300, 1900, 0.12f, Wave.Triangle).Then(Synth.Flute(233, 0.25f)).Gain(0.5f);

    private static AudioClip Flourish => field ??= Synth.Melody("A5 Bb5 C#6 D6:4", 0.1f, Synth.Bell).Gain(0.4f);

    // Shout the flies off the pie. Nothing sounds until the win, since the microphone would hear it.
    private static Node Flies()
    {
        var meter = Meter("microphone", out var slider, out _);
        var scene = Scene("microphone/picnic", SceneHeight,
            Rays().At(0, -30).Scaled(1.5f).With(new ShowCanvasBasedOnSlider(slider)),
            Prop("microphone/pie").At(0, -92),
            Group([.. FlyPerches.Select(Fly)]).With(new FlyController(slider)),
            Prop("microphone/rosette").At(0, 96).With(new ShowOnWin()));
        // A full shout gains 0.75 bars a second, while a full bar left alone would take 1 / 0.06,
        // about 17 seconds, to drain.
        return Game(new ShoutController(_decayRate: 0.06f, _fullShoutRate: 0.75f), "flies", BuzzOff, scene, meter);

        static Node Fly(Vector2 perch) =>
            Group(Prop("microphone/fly")
                    .With(new Jiggle(Jiggle.JiggleTypes.Bob) { randomised = true, strengthModifier = 3, duration = 0.3f }))
                .At(perch.X, perch.Y).With(new FlyBehaviour(), new MoveOffScreen(MoveOffScreen.Direction.up, 3));
    }

    // Keep the breath up, and stop each hole as it lights: every note draws the snake further out of its basket.
    private static Node SnakeCharmer()
    {
        const float hidden = -170;
        var meter = Meter("microphone", out var slider, out _, stopsWhenFull: false).With(out var breath, new SliderEventScript(slider));
        // Made before the flute because each hole subscribes it to its taps. It must then sit on
        // the flute, above the holes, since it looks for its buttons below its own node.
        var sequence = new ShoutButtonTap(NotesToPlay);
        var flute = Prop("microphone/flute").Holding([.. Enumerable.Range(0, 4).Select(i => Hole(i, sequence))]).With(sequence);
        // The sway is on the inner prop and the rise on the outer group, so ShowNotes can kill the
        // group's tweens without aiming at the sway.
        var snake = Group(Prop("microphone/snake").Pivot(Anchor.Bottom).At(0, -130).Turned(-6).With(new Jiggle(Jiggle.JiggleTypes.Rotate)));
        var scene = Scene("microphone/bazaar", SceneHeight,
            Rays().At(0, 130).With(new ShowOnWin()),
            Group(snake.At(0, hidden)).Size(300, 330).At(0, 105).Clipped(),
            Prop("microphone/basket").At(0, -56),
            flute.At(0, -200),
            Kit.Chip(out var count, "", "sound").Size(104, 40).At(Anchor.TopLeft, 16, -16));
        var tune = new AudioSource(Tune) { Loop = true };
        scene.With(tune).With(out var music, new FluteMusic(tune, Squeak));

        breath.SliderLevelHigh += () => sequence.SetActive(true);
        // Losing breath is a mistake, not a pause: it resets the sequence and the count.
        breath.SliderLevelLow += () => sequence.SetActive(false);
        sequence.ActiveButtonPress += music.Play;
        // The sequence counts the tap before it raises this event, so the number shown includes
        // it.
        sequence.ActiveButtonPress += () => ShowNotes(sequence.numberOfTapsCompleted);
        sequence.TooLongSinceButtonPress += music.Pause;
        sequence.OnReset += music.Stop;
        sequence.OnReset += music.PlayError;
        // Passes 0 itself because numberOfTapsCompleted still holds the old count while OnReset
        // runs.
        sequence.OnReset += () => ShowNotes(0);
        sequence.OnComplete += () => music.ChangePitch(0.125f);
        count.Text = $"0/{NotesToPlay}";

        var game = new ShoutController { winOnMaxedSlider = false };
        game.OnWinEvent += music.Stop;
        // The sequence looks here for its IWinable when it starts, so the root must be assigned
        // before then.
        return sequence.iWinableObject = Game(game, "flute", Flourish, scene, meter).Holding(MistakeFlash(flute));

        void ShowNotes(int played)
        {
            count.Text = $"{played}/{NotesToPlay}";
            snake.KillTweens();
            // Four notes of eight give -170 + 146 * 0.5 = -97. Without the cast the division would
            // be whole and the snake would stay down until the last note.
            snake.TweenLocalMoveY(MathEx.Lerp(hidden, -24, (float)played / NotesToPlay), 0.4f);
        }
    }

    private static Node Hole(int index, ShoutButtonTap sequence)
    {
        // The four holes stand at x = -84, -8, 68 and 144. The button lights its hole through the
        // alpha of the group from Fading.
        var node = Group($"hole-{index}", Prop("microphone/lit-hole").With(new Pulse())).Size(72, 96).At(-84 + 76 * index, 0)
            .Fading(out var light).Clickable(out var button).With(out var hole, new ButtonTapButton(button, light));
        hole.OnActiveButtonClicked += sequence.ActiveButtonClicked;
        hole.OnInactiveButtonClicked += sequence.InactiveButtonClicked;
        return node;
    }

    private static Node Game(ShoutController game, string style, AudioClip won, Node scene, Node meter)
    {
        var root = Root(Board(Hint(out var hint, $"Ref_9000_microphone_{style}"), scene, meter), WinBurst());
        game.MicrophoneSilent += () => hint.Text = Loc.Text("Ref_9000_microphone_silent");
        return root.Playing(game, $"microphone/{style}-tutorial", new AudioPool(AudioGroup.WIN, won));
    }
}
