/*
 * Builds the tile style's panel: a column of answer slots above a grid of loose letters. One
 * AnswerTileManager is shared by the slot generator, which hands it to the slots, and by
 * BasicAnagramStyle, which listens to it. Letter, Slot and BlankSlot are templates that the
 * generators instantiate per character. Dragging is wired in Letter, where FollowFinger's events
 * drive LetterTile in the order of subscription.
 */
using static FKW.MiniGames.GameKit;

namespace FKW.MiniGames.Anagram;

public static partial class AnagramTemplates
{
    private static AudioClip Clack => field ??= (Synth.Marimba(620, 0.03f) + Synth.Noise(0.02f).LowPass(2600)).Decay().Gain(0.5f);

    private static AudioClip Spelt => field ??= Synth.Melody("G4 B4 D5 G5 B5+D6:3", 0.09f, Synth.Marimba).Gain(0.55f);

    private static Node Tiles()
    {
        var slots = Column(6).Width(BoardWidth).At(0, 24).With(new Jiggle());
        var letters = Grid(4, 0).Set<GridLayout>(grid => grid.Gap = new Vector2(30, 14));
        var manager = new AnswerTileManager(slots);
        var dealer = new LetterTileGenerator(letters.Require<GridLayout>(), Letter);
        var layout = new AnswerTileGenerator(slots, manager, letters.Require<GridLayout>())
        {
            answerTile = Slot,
            emptyTile = BlankSlot,
            AnswerRow = () => Row(0).Justify(Align.Center),
        };

        // A little wider than the board, because most answers leave a tile's width free.
        var style = Group(Column(Kit.Gap, Group(slots).Grow(), letters, Spacer().Grow(0.3f)).Fill()).Fill((-16, 0))
            .With(manager, dealer, layout, new BasicAnagramStyle(dealer, layout, manager));
        return Puzzle(out _, "tiles", 212, Group(style).Grow(), Spelt);
    }

    /// <summary>
    /// Dragging starts disabled; LetterTile switches FollowFinger on 0.5 s after its start, when it
    /// has recorded the place to return to.
    /// </summary>
    private static Node Letter()
    {
        var node = Group(
                "letter",
                Prop(out var face, "anagram/tile").Fill(),
                Kit.Text(out var label, "", 26, FontWeight.ExtraBold).Colored(Palette.Ink).Literal().CenterText().ShrinkToFit(10)
                    .Fill((0, 0, 0, 4)))
            .HitArea()
            .With(out var tile, new LetterTile(label, face))
            .With(out var finger, new FollowFinger { Enabled = false })
            .With(out var clack, new FKW_PlaySound(Clack))
            .With(new Show(startingScale: 0), new Rotate());
        // Sends the tile home before the drag begins, so its old slot counts as free and the
        // manager can report the answer as incomplete.
        finger.OnTouched += tile.ReleaseFromAnswerTile;
        finger.OnTouched += tile.ToggleSelected;

        // In this order, a tile that finds no slot goes home.
        finger.OnRelease += tile.PlaceInAnswerTile;
        finger.OnRelease += tile.ToggleSelected;
        finger.OnRelease += clack.Play;
        return node;
    }

    /// <summary>
    /// The trigger box lets LetterTile's overlap test find the slot.
    /// </summary>
    private static Node Slot() =>
        Group("slot", Prop(out var face, "anagram/slot").Fill()).TriggerBox().With(new AnswerTile(face), new Show(startingScale: 0));

    /// <summary>
    /// Gets no trigger box, so a dragged letter has nothing to land on here.
    /// </summary>
    private static Node BlankSlot() =>
        Picture(out var face).NoHits().With(new AnswerTile(face, emptyTile: true), new Show(startingScale: 0));
}
