/*
 * Builds the node tree of colour match and joins its parts by events. The next button pages
 * through the two lessons; after them the lesson manager looks among its parents for the
 * controller and begins the game, so the tutorial has to stay below the root that plays it. The
 * sweep panel and its sounds are made here too, and Games offers the scene builder under its
 * puzzle type.
 */
using static FKW.MiniGames.GameKit;

namespace FKW.MiniGames.ColourMatch;

/// <summary>The one style of colour match: a sign painter's easel.</summary>
public static class ColourMatchTemplates
{
    private const float SceneHeight = 520;

    private static readonly Color Blue = Color.Hex(0x4D9BFF);
    /// <summary>
    /// Rainbow narrows each band by a seventh more than the one before, from full width down to
    /// 1/7, so adding a colour changes the widths of the others.
    /// </summary>
    private static readonly Color[] Bands =
        [Palette.Primary, Color.Hex(0xFF8A3D), Palette.Gold, Palette.Success, Palette.Secondary, Blue, Color.Hex(0x6A3FD8)];

    public static Mini_Game[] Games => [new(PuzzleTypes.COLOUR_MATCH, 0, Easel)];

    /// <summary>
    /// Synthesised on first use and kept in the property's backing field, so later games reuse the
    /// clip.
    /// </summary>
    private static AudioClip Dab =>
        field ??= (Synth.Melody("G5 C6", 0.07f, Synth.Pluck) + Synth.Noise(0.3f).LowPass(500, 3000).Decay()).Gain(0.4f);

    private static AudioClip Flourish => field ??= Synth.Melody("C5 D5 E5 G5 A5 C6 E6+G6:5", 0.06f, Synth.Pluck).Gain(0.5f);

    private static Node Easel()
    {
        var tutorial = Group(
                "tutorial",
                Lesson("Ref_9000_colour_lesson_1", "Red", Blue),
                Lesson("Ref_9000_colour_lesson_2", "Green", Color.Hex(0xFFE14D)))
            .Fill().With(out var lessons, new TutorialPanelManager());
        var rainbow = Group([.. Bands.Select(band => Shape(band).Fill())]).Fill().With(new Rainbow());
        // Parked one scene height below, at -520: a sweep carries it to 520 above, and the final
        // cover stops it at 0.
        var sweep = Group(rainbow, Kit.Icon("star", 140).With(new Pulse())).NoHits().Size(BoardWidth, SceneHeight).At(0, -SceneHeight)
            .With(out var swoosh, new ScreenSwoosh())
            .With(out var flourish, new FKW_PlaySound(Flourish))
            .With(new SetChildPosition(SiblingPosition.Last));
        var root = Root(
            Board(
                Hint("Ref_9000_colour_hint"),
                RoundPips().As(out var points),
                Scene("colourmatch/studio", SceneHeight,
                    sweep,
                    Group(Prop("colourmatch/easel"), Word(out var word, "").Named("word").At(0, 56), tutorial).Fill().With(new Jiggle()),
                    Kit.ProgressBar(out var timer, ColourID.warn).Set<Box>(track => track.Color = Palette.Raised).Width(300).At(0, -42)),
                Group(
                    Row(Kit.Gap, Answer(out var left).Named("answer-1"), Answer(out var right).Named("answer-2")).Fill(),
                    Kit.Button(out var next, "Ref_9000_colour_next").NoPressReaction().Width(BoardWidth)
                        .With(out var start, new StartButton()))
                .Height(84)),
            MistakeFlash());

        var game = new ColourMatchController(left, right, word, timer, points)
        {
            coloursJson = Resources.Text("minigames/colourmatch/colours")!,
            screenSwoosh = swoosh,
        };
        lessons.OnFinished += start.OnClick;
        swoosh.OnCover += flourish.Play;
        // The manager shows the first lesson by itself when created, so the first press shows the
        // second lesson and the second press begins the game.
        return root.Playing(game, "colourmatch/tutorial", new AudioPool(AudioGroup.POSITIVE, Dab)).Wired(next, lessons.ButtonClick);
    }

    private static Node Word(out Label label, string text) =>
        Kit.Text(out label, text, 64, FontWeight.ExtraBold).CenterText().MaxLines(1).ShrinkToFit(30).Size(300, 96);

    // The examples are English, as the colour names of the game are.
    private static Node Lesson(string text, string word, Color ink) =>
        Group(Word(out _, word).Colored(ink).At(0, 104), Hint(text).MaxLines(4).Size(290, 110))
            .Fill().NoHits().With(new TutorialPanel());

    /// <summary>
    /// The caption starts empty, as DealWord writes it each round.
    /// </summary>
    private static Node Answer(out Button button)
    {
        var node = Kit.Button(out button, "", Look.Quiet).NoPressReaction().Height(84).Grow();
        button.Caption().FontSize = 26;
        return node;
    }
}
