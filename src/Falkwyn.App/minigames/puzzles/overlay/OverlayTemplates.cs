/*
 * Builds the screens for three styles of one game, which differ in where their boards come from:
 * fixed pictures, generated lines or generated pixels. Each style method lays out its target and
 * answers, passes them to Table for the common frame, and gives the resulting counter label to a
 * new OverlayMatchController. The two generated styles then attach an overlay component that needs
 * that controller. The small helpers at the end make the parts the styles share.
 */
using static FKW.MiniGames.GameKit;

namespace FKW.MiniGames.Overlay;

/// <summary>The styles of overlay match.</summary>
public static class OverlayTemplates
{
    private static readonly string[] PuppetParts = ["hull", "sails", "sky"];

    public static Mini_Game[] Games =>
    [
        new(PuzzleTypes.OVERLAY_MATCH, 0, ShadowPlay),
        new(PuzzleTypes.OVERLAY_MATCH, 1, Tickets),
        new(PuzzleTypes.OVERLAY_MATCH, 2, Mosaic),
    ];

    /// <summary>
    /// Synthesised at the first use and then kept in the property's own field, like the clips
    /// below.
    /// </summary>
    private static AudioClip Finale => field ??= Synth.Melody("F5 A5 C6 A5 F6:4", 0.12f, Synth.Flute).Gain(0.4f);

    private static AudioClip Till =>
        field ??= Synth.Noise(0.04f).Decay().Repeat(3, 0.07f).Then(Synth.Chord("A5 E6", 0.7f, Synth.Bell)).Gain(0.4f);

    private static AudioClip Cascade => field ??= Synth.Melody("C5 D5 E5 G5 A5 C6+E6:3", 0.07f, Synth.Marimba).Echo().Gain(0.5f);

    // One of three shadows of a ship, over which the curtain falls now and then. The other two lend their puppets as wrong answers.
    private static Node ShadowPlay()
    {
        // The first ship is the target. The other two give 2 x 3 = 6 wrong puppets against its 3
        // correct ones, which makes 9 answers.
        var ships = Rng.Shuffled([1, 2, 3]);
        // Later children lie in front, so the curtain covers the target but stays behind the
        // theatre, and the wipe comes last.
        var stage = Group(
            Prop("overlay/screen").Fill(),
            Group("target").Size(240, 180).At(0, -8).As(out var target),
            Prop("overlay/curtain").Fill().Fading(out _).As(out var curtain),
            Prop("overlay/theatre").Fill(),
            Prop(out var footlights, "overlay/footlights").At(Anchor.Bottom),
            Wipe().Size(396, 226).At(0, 4))
            .Size(432, 270).With(new FadeInAndOut(curtain, footlights)
            {
                minAndMaxShowDuration = (1, 1.5f),
                minAndMaxHideDuration = (3.5f, 5),
                maxFadeAlpha = 1,
            });
        // A cell has the target's 4:3 shape, 136 x 102 against 240 x 180, so a puppet keeps its
        // proportions when laid over it. Three cells and two gaps of 12 make up the stage's width
        // of 432.
        var answers = Grid(3, 12).Set<GridLayout>(grid => grid.CellSize = new Vector2(136, 102));
        var root = Table("shadows", RoundPips(), stage, answers, out var counter);
        var game = new OverlayMatchController(answers, counter, Palette.Text)
        {
            Pictures = new FixedPictures(target, () => Target(Palette.Ink), () => Answer(Palette.Text))
            {
                targetImage = Art($"overlay/ship-{ships[0]}")!,
                correctImages = [.. Puppets(ships[0])],
                incorrectImages = [.. ships.Skip(1).SelectMany(Puppets)],
                randomColours = [Palette.Primary, Palette.Secondary, Color.Hex(0x8B7CF6)],
            },
        };
        return root.Playing(game, "overlay/shadows-tutorial", new AudioPool(AudioGroup.WIN, Finale));

        static IEnumerable<Sprite> Puppets(int ship) => PuppetParts.Select(part => Art($"overlay/{part}-{ship}")!);
    }

    // The bar code of a ticket, above strips whose lines stand in the same places.
    private static Node Tickets()
    {
        // The wipe shares an inner group with the target, so it covers the bar code and not the
        // whole ticket.
        var ticket = Group(
            Prop("overlay/ticket").Fill(),
            Group(Group("target").Fill().As(out var target), Wipe().Fill()).Size(320, 52).At(0, -12))
            .Size(420, 124);
        var answers = Column(Kit.SmallGap).AlignItems(Align.Center);
        var rounds = RoundPips().Width(400).At(198, -70).Turned(-90).Floating().With(new RotatePointsPanel());
        var root = Table("lines", rounds, ticket, answers, out var counter);
        var game = new OverlayMatchController(answers, counter, Palette.Text);
        return root.Playing(game, "overlay/lines-tutorial", new AudioPool(AudioGroup.WIN, Till)).With(new MG_DNACustomOverlay(Bar)
        {
            overlayController = game,
            targetRectTransform = target,
            optionCellTemplate = Strip,
            optionCellRectTransform = answers,
            bufferPercentage = 0.025f,
            targetLineColour = Palette.Ink,
            optionLineColour = Palette.Gold,
            overlayedLineColour = Palette.Primary,
        });

        // The strip's stubs stand out on either side of the cell, leaving room beside it for the rounds.
        static Node Strip() =>
            Answer(Color.Clear, (image, mark) => new MG_DNACustomOverlayMatchAnswerCell(image, mark))
                .Holding(Prop("overlay/strip").Fit(ImageFit.Stretch).Fill(new Insets(-16, 0)));

        // White, so that the tint from SpawnLines shows unaltered, and without hits, so that a tap
        // reaches the answer beneath.
        static Node Bar() => Solid(out _, Color.White).Named("line").NoHits();
    }

    // The target is a glaze over the layers, so that a covered tile, a bare one and a stray one each look different.
    private static Node Mosaic()
    {
        // Two nodes fill the same area: the lower receives the selected answers, and the upper
        // shows the dealt picture at an opacity of 0.62.
        var panel = Group(
            Prop("overlay/wall").Fill(),
            Group(
                Target(Color.Clear).As(out var layers),
                Layer().Tint(Color.White.WithAlpha(0.62f)).Named("target").As(out var target),
                Prop("overlay/grout").Fill(),
                Wipe().Fill())
            .Size(208, 104))
            .Size(432, 164);
        var answers = Grid(2, 14).Set<GridLayout>(grid => grid.CellSize = new Vector2(208, 104));
        var root = Table("tiles", RoundPips(), panel, answers, out var counter);
        var game = new OverlayMatchController(answers, counter, Palette.Text);
        var tiles = new MG_PixelCustomOverlay(target.Require<Image>(), layers.Require<MG_OverlayMatchTargetCell>(), pixelHeight: 4)
        {
            overlayController = game,
            targetRectTransform = target,
            optionCellTemplate = () => Answer(Palette.Secondary).Holding(Prop("overlay/grout").Fill(), Prop("overlay/panel-frame")),
            optionCellRectTransform = answers,
        };
        // Subscribed before the overlay joins the node, so that the first deal is heard too.
        tiles.onNewRound += root.Add(new FKW_PlaySound(Sounds.Whoosh)).Play;
        return root.Playing(game, "overlay/tiles-tutorial", new AudioPool(AudioGroup.WIN, Cascade)).With(tiles);
    }

    /// <summary>
    /// Hands the counter out because the controller needs it in its constructor, while the layout
    /// creates it here.
    /// </summary>
    private static Node Table(string style, Node rounds, Node target, Node answers, out Label counter) =>
        Root(
            Board(Column(12,
                Hint($"Ref_9000_overlay_hint_{style}"),
                rounds,
                target,
                answers.Named("answers"),
                Kit.Text(out counter, "", 20, FontWeight.ExtraBold).CenterText()).AlignItems(Align.Center).Width(BoardWidth)),
            MistakeFlash(),
            WinBurst());

    /// <summary>
    /// Also serves as the template for each picture laid over a target, so it has to fill its
    /// parent and let taps through.
    /// </summary>
    private static Node Layer() => Picture(out _).Fit(ImageFit.Stretch).NoHits().Fill();

    private static Node Target(Color colour)
    {
        var node = Layer().Tint(colour);
        return node.With(new MG_OverlayMatchTargetCell(node.Require<Image>(), Layer));
    }

    private static Node Answer(Color colour) => Answer(colour, (image, mark) => new MG_OverlayMatchAnswerCell(image, mark));

    /// <summary>
    /// The mark starts inactive and is switched by Selected; its negative insets put the border 4
    /// outside the picture. The behaviour is a parameter because CreateCell requires a particular
    /// cell type, which differs for the strips.
    /// </summary>
    private static Node Answer(Color colour, Func<Image, Graphic, MG_OverlayMatchAnswerCell> behaviour) =>
        Group(
            "answer",
            Layer().Tint(colour).As(out var picture),
            Shape(out var mark, Color.Clear, 10).Border(Palette.Text, 4).Fill(new Insets(-4, -4, -4, -4)).NoHits().Inactive())
        .Background(Palette.Raised, 6).With(out var cell, behaviour(picture.Require<Image>(), mark))
        .With(out var click, new FKW_PlaySound(Sounds.Tap)).OnClick(cell.Selected).OnClick(click.Play);

    /// <summary>
    /// Starts unfilled, so nothing shows until MG_SlideEffect, which looks for the game among its
    /// parents, hears of a win or a new round.
    /// </summary>
    private static Node Wipe() =>
        Photo(out var image, 0, "minigames/overlay/approved").Filled(FillFrom.Left, 0).NoHits().With(new MG_SlideEffect(image));
}
