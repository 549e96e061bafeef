/*
 * Builds the five looks of number order. Each builder makes a holder full of buttons, a controller
 * that finds the buttons below that holder, and a scene, then calls Puzzle to add what the styles
 * share: the hint, round pips, win rosette, sounds and tutorial. The styles differ in their button
 * templates and in whether the controller gets a list of pictures, a list of titles or neither, in
 * which case it shows plain numbers.
 */
using static FKW.MiniGames.GameKit;
using static FKW.MiniGames.NumberOrder.NumberButton;

namespace FKW.MiniGames.NumberOrder;

/// <summary>The styles of number order.</summary>
public static class NumberOrderTemplates
{
    private const float SceneHeight = 640;

    public static Mini_Game[] Games =>
    [
        new(PuzzleTypes.NUMBER_JUMP, 0, Balloons),
        new(PuzzleTypes.NUMBER_JUMP, 1, Cards),
        new(PuzzleTypes.NUMBER_JUMP, 2, Ladybirds),
        new(PuzzleTypes.NUMBER_JUMP, 3, SeedLabels),
        new(PuzzleTypes.NUMBER_JUMP, 4, Signposts),
    ];

    /// <summary>
    /// This clip and the ones below are synthesised on first use and then kept, so later games
    /// share them.
    /// </summary>
    private static AudioClip Bang => field ??= (Synth.Noise(0.07f).LowPass(3000) + Synth.Sweep(500, 140, 0.08f)).Decay().Gain(0.5f);

    private static AudioClip Riffle => field ??= Synth.Noise(0.03f).HighPass(1500).Decay().Repeat(3, 0.03f).Gain(0.4f);

    private static AudioClip Chirp => field ??= Synth.Sweep(1500, 2400, 0.05f).Decay().Repeat(2, 0.07f).Gain(0.25f);

    private static AudioClip Knock => field ??= Synth.Melody("D4+A4", 0.08f, Synth.Marimba).Gain(0.6f);

    private static AudioClip Counted => field ??= Synth.Melody("C5 D5 E5 F5 G5 C6+E6:4", 0.08f, Synth.Marimba).Gain(0.55f);

    private static Node Balloons()
    {
        // Scattered gives thirteen places, as many as the controller's default maxNoOfNumbers. The
        // palette sits on the holder because each balloon looks for it among its parents when
        // shown.
        var board = Scattered(Balloon).With(new NumberButtonManager(
            Color.Hex(0xFF7AC2), Palette.Secondary, Palette.Gold, Color.Hex(0x8FB8FF), Color.Hex(0xFF9A62), Color.Hex(0xC4A2FF)));
        return Puzzle("balloons", Scene("numberorder/sky", SceneHeight, board), new NumberOrderController(board, 0.5f), Bang);
    }

    private static Node Cards()
    {
        var board = Scattered(Card);
        // The 0.6 s before a new board outlasts a card's turn down, which takes about 180 / 500 =
        // 0.36 s.
        return Puzzle("cards", Scene("numberorder/baize", SceneHeight, board), new NumberOrderController(board, 0.6f), Riffle);
    }

    private static Node Ladybirds()
    {
        // The order of this array is the press order, and its length sets the count, so a board
        // fills 6 of the 13 places. The key below is made from the same sprites and cannot
        // disagree with it.
        var pictures = new MG_StyleNumberJumpButtons([.. Enumerable.Range(1, 6).Select(spots => Art($"numberorder/ladybird-{spots}")!)]);
        var board = Scattered(Ladybird, rowPitch: 104).With(pictures).At(0, -36);
        var key = Row(10, [.. pictures.sprites.Select(sprite => Picture(out _).Set<Image>(image => image.Sprite = sprite).Size(48))])
            .Pad((44, 6, 14, 6)).At(Anchor.Top, 0, -12).Background(Palette.Text.WithAlpha(0.85f), Box.Round).NoHits();
        var start = Sticker(out var back, "start").Size(32).At(Anchor.Left, 8).Floating().With(out var peel, new PeelOffEffect(back));
        var moth = Prop("numberorder/moth").With(new MoveOffScreen(MoveOffScreen.Direction.up, 5) { randomisedPosition = true });
        var bush = Picture("minigames/numberorder/bush").At(Anchor.BottomRight, 10, -12).Holding(moth.At(-4, 8)).With(new BushScript());

        var game = new NumberOrderController(board, 0.6f) { styleNumberJumpButtons = pictures };
        // OnCorrect comes once for a finished board, not for each press, so the sticker stays on
        // during the first board.
        game.OnCorrect += peel.Trigger;
        return Puzzle("ladybirds", Scene("numberorder/leaf", SceneHeight, bush, board, key.Holding(start)), game, Chirp);
    }

    private static Node SeedLabels()
    {
        string[] stages = ["seed", "sprout", "sapling", "blossom", "apple"];
        var pictures = new MG_StyleNumberJumpButtons([.. stages.Select(stage => Art($"numberorder/growth/{stage}")!)]);
        var board = Labels(stages.Length, 22, SeedLabel).With(pictures);
        var game = new NumberOrderController(board, 0.8f) { styleNumberJumpButtons = pictures };
        return Puzzle("growth", Group(Scene("numberorder/orchard", SceneHeight).Width(BoardWidth), board).Height(SceneHeight), game, Knock);
    }

    private static Node Signposts()
    {
        var titles = new MG_TextNumberJumpButtons();
        var board = Labels(titles.maxNumberOfCells, 20, Sign).With(titles);
        // The pause of 1.5 s keeps the last number written on a sign in view before the signs
        // slide in again.
        var game = new NumberOrderController(board, 1.5f) { textNumberJumpButtons = titles };
        return Puzzle("signs", Group(Scene("numberorder/road", SceneHeight).Width(BoardWidth), board).Height(SceneHeight), game, Knock);
    }

    /// <summary>
    /// The style name is part of two lookups, so "cards" needs the text Ref_9000_order_cards_hint
    /// and the tutorial numberorder/tutorial-cards.
    /// </summary>
    private static Node Puzzle(string style, Node scene, NumberOrderController game, AudioClip pressSound)
    {
        var rosette = Sticker(out var back, "rosette").Filled(FillFrom.Top, 0).Floating().Inactive()
            .With(new PeelOnEffect(back), new ResizeBasedOnParentRect(0.5f)).With(out var award, new Show());
        var root = Root(
            Board(
                Group(Hint($"Ref_9000_order_{style}_hint").Fill().With(out var hint, new Hide())).Height(50),
                RoundPips(),
                scene,
                rosette),
            MistakeFlash(),
            WinBurst());
        game.OnWin += award.TriggerShow;
        game.OnWin += () => hint.TriggerFadeHide(0);
        return root.Playing(game, $"numberorder/tutorial-{style}", new(AudioGroup.POSITIVE, pressSound), new(AudioGroup.WIN, Counted));
    }

    /// <summary>
    /// Lays two copies of one picture over each other: a full front, which is the node returned,
    /// and a faint back that starts unfilled and is handed out for a peel effect to work on.
    /// </summary>
    private static Node Sticker(out Image back, string art) =>
        Prop($"numberorder/{art}").Filled(FillFrom.Top)
            .Holding(Prop(out back, $"numberorder/{art}").Tint(Color.White.WithAlpha(0.3f)).Filled(FillFrom.Bottom, 0).Fill());

    // Thirteen places, in rows of three and of two by turns.
    private static Node Scattered(Template button, float rowPitch = 122) => Group(
        "buttons",
        [.. from row in Enumerable.Range(-2, 5)
            from x in row % 2 == 0 ? new[] { -140, 0, 140 } : [-70, 70]
            select Group(button()).At(x, row * rowPitch)]);

    // The labels come from the edge of the screen, not from that of the board.
    private static Node Labels(int count, float gap, Template label) =>
        Column(gap, [.. Enumerable.Range(0, count).Select(_ => label())]).Justify(Align.Center).Fill((-Kit.Margin, 0)).Named("buttons");

    private static Node Balloon()
    {
        // The burst becomes a sibling of the balloon, not its child, so it does not shrink along
        // when a right press scales the balloon to 0.
        var balloon = Group(Prop(out var skin, "numberorder/balloon"), Digits(38).Size(84, 56).At(0, 12))
            .Size(112, 122).Clickable().NoPressReaction();
        var burst = Burst(out var explosion, Palette.Gold, 8, "effects/dot");
        explosion.matchColourImage = skin;
        return Group(balloon.With(new NumberButton(skin) { explosion = explosion, bob = true, rotateAsync = true }), burst);
    }

    private static Node Card()
    {
        var digits = Digits(36).Size(72, 56);
        digits.LocalScale = new Vector2(-1, 1);
        // The face's sprite is read while it is still the card back, and setSpriteAtStart is off
        // so that creation does not put a suit in its place.
        return Group(Prop(out var face, "numberorder/card-back"), digits).Size(88, 114).Clickable().NoPressReaction()
            .With(out var suits, new RandomiseImage(face, Resources.Atlas("minigames/numberorder/suits"), setSpriteAtStart: false))
            .With(new CardNumberButton(face, face.Sprite, suits));
    }

    /// <summary>
    /// A pressed ladybird stays on the board in black, and the next Show turns it white again. The
    /// equal scale keeps size from hinting at the order.
    /// </summary>
    private static Node Ladybird() =>
        Picture(out var face).Size(104).Clickable().NoPressReaction().RoundHits()
            .With(new NumberButton(face) { clickStyle = ClickStyle.Silhouette, randomScale = false, bob = true });

    private static Node SeedLabel()
    {
        var name = Kit.Text(out var label, "", 26, FontWeight.ExtraBold).Styled(FontStyles.UpperCase).Colored(Palette.Ink);
        // The panel is what slides and is pressed; the button component sits on the outer group,
        // which keeps the row's height of 96 while the panel is away.
        var panel = Group(Prop("numberorder/label"), Picture(out var face).Size(80).At(Anchor.Left, 44), name.At(Anchor.Left, 144))
            .Size(380, 96).At(Anchor.Left).Clickable().NoPressReaction().With(out var caption, new MG_SetTextBasedOnSprite(face, label));
        var button = new LabelNumberButton(face, panel) { clickStyle = ClickStyle.MoveOffScreen, hideable = true };
        // The new sprite is set before onShow is raised, so the caption is updated for the right
        // picture.
        button.onShow += caption.UpdateText;
        return Group(panel).Height(96).With(button);
    }

    private static Node Sign()
    {
        var title = Kit.Text("", 22, FontWeight.Bold).Literal().MaxLines(2).ShrinkToFit(13).Fill((64, 6, 50, 6));
        var panel = Group(Prop(out var face, "numberorder/sign"), Prop("numberorder/sign-rim"), title)
            .Size(400, 76).At(Anchor.Left).Clickable().NoPressReaction();
        // With hideable left off, solved signs keep their numbers in view until the next board.
        // The title label doubles as numberText, so Correct overwrites the title.
        return Group(panel).Height(76).With(new LabelNumberButton(face, panel) { clickStyle = ClickStyle.OrderedText });
    }

    /// <summary>
    /// Starts empty for Write to fill; shrinking lets longer numbers fit the box that the caller
    /// sets.
    /// </summary>
    private static Node Digits(float size) =>
        Kit.Text("", size, FontWeight.ExtraBold).Colored(Palette.Ink).CenterText().MaxLines(1).ShrinkToFit(12).NoHits();
}
