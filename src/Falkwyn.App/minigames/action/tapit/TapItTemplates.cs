using static FKW.MiniGames.GameKit;

namespace FKW.MiniGames.TapIt;

/// <summary>The styles of tap-it.</summary>
public static class TapItTemplates
{
    public static Mini_Game[] Games =>
    [
        new(PuzzleTypes.TAP_IT, 0, HighStriker),
    ];

    private static AudioClip Knock => field ??= (Synth.Sweep(190, 70, 0.12f) + Synth.Noise(0.04f).LowPass(1400)).Decay().Gain(0.6f);

    private static AudioClip Ding =>
        field ??= (Synth.Bell(Synth.Note("E6"), 0.5f).Repeat(3, 0.14f) + Synth.Chord("C5 E5 G5", 0.8f)).Gain(0.4f);

    /// <summary>The big round button of every style.</summary>
    public static Node TapButton(out Button button) =>
        Group(
            "tap",
            Shape(Palette.Primary, Box.Round).Themed(ColourID.primary_dark).Size(144).At(0, -6),
            Shape(Palette.Primary, Box.Round).Themed(ColourID.primary).Size(144).At(0, 4).With(new ButtonPressTween())
                .Holding(Kit.Text("Ref_9000_tapit_tap", 32, FontWeight.ExtraBold).Themed(ColourID.on_primary)))
        .Size(156).Clickable(out button);

    // Drive the puck up the tower until it rings the bell.
    private static Node HighStriker()
    {
        var puck = Prop("tapit/puck").Holding(Burst(out var sparks, Palette.Gold, 10, "effects/spark"));
        var tower = SliderTrack(out var slider, Shape(out var light, Palette.Secondary, 7), puck, Axis.Vertical)
            .With(out var bar, new DecayingSliderScript { fillImage = light, startColour = Palette.Secondary, endColour = Palette.Gold });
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

        var game = new ClickerController(mallet);
        var sparkle = sparks.Node.Add(new HandleSparkle(game));
        bar.sliderValueChange += _ => bar.ChangeColour();
        bar.SliderFullEvent += () => bell.JiggleShake(0.8f, 8, 30);
        return root.Playing(game, "tapit/tutorial", new AudioPool(AudioGroup.WIN, Ding))
            .Wired(tap, game.IncreaseScore).Wired(tap, sparkle.Sparkle).Wired(tap, knock.Play);
    }
}
