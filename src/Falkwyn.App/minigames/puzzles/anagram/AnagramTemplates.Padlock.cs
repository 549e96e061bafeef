/*
 * Builds the padlock style's panel: a shackle above a brass body that holds two dark panels and a
 * lamp. The panels, their shades and the Roller template go to PadlockAnagramStyle, and Roller in
 * turn uses RollerCell as the template for its looping list. Padlock ties the lamp to the
 * controller's events, so it has to call Puzzle, which creates that controller, before it
 * subscribes.
 */
using static FKW.MiniGames.GameKit;

namespace FKW.MiniGames.Anagram;

public static partial class AnagramTemplates
{
    private const float CellHeight = 46;

    private static AudioClip Detent => field ??= (Synth.Noise(0.025f).HighPass(2000) + Synth.Tone(1300, 0.02f)).Decay().Gain(0.3f);

    private static AudioClip Unlocked => field ??= (Synth.Noise(0.05f).LowPass(1800) + Synth.Sweep(240, 120, 0.1f)).Decay()
        .Repeat(2, 0.11f).Then(Synth.Chord("F5 A5 C6 F6", 0.9f, Synth.Bell)).Gain(0.5f);

    private static Node Padlock()
    {
        Node[] panels = [Panel(out var upperShade), Panel(out var lowerShade)];
        var shackle = Prop("anagram/shackle").At(Anchor.Top, 0, -22).With(new ImageFitter());
        var open = Group().At(Anchor.Top, 0, 12);
        shackle.With(new MoveToPointOnScreen { MoveOnWin = true, movePosition = open, delay = 0.1f });
        // Two changers share the lamp. The one for a mistake puts the ink colour back after 1
        // second; the one for a win has no revert time and so schedules no change back.
        var body = Column(10, [.. panels, Group(Prop("anagram/rivets"), Shape(out var lamp, Palette.Ink, Box.Round).Size(14)).Height(20)])
            .Pad((20, 22, 20, 14)).Background(Palette.Gold, 32).Border(Color.Hex(0xC98A12), 4)
            .Set<Box>(brass => brass.BottomColor = Color.Hex(0xE9A020))
            .With(out var refused, new ChangeColour(lamp, Palette.Ink, Palette.Error, 1))
            .With(out var opened, new ChangeColour(lamp, Palette.Ink, Palette.Success));
        var padlock = Column(0, Group(open, shackle).Height(150), body).Pad((8, 0))
            .With(new PadlockAnagramStyle(Roller, panels, [upperShade, lowerShade]), new Jiggle());

        var root = Puzzle(out var game, "padlock", 150, padlock, Unlocked);
        game.OnMistake += refused.Change;
        game.OnWin += opened.Change;
        return root;
    }

    /// <summary>
    /// The height is 2.7 cells of 46 units, or 124.2, the same as in Roller; change both together
    /// or the rollers no longer fit their panel.
    /// </summary>
    private static Node Panel(out Node shade) =>
        Row(5, Prop("anagram/shade").Fit(ImageFit.Stretch).Fill().Floating().As(out shade))
            .Justify(Align.Center).Height(CellHeight * 2.7f).Background(Palette.Ink, 14).Clipped(14);

    private static Node Roller()
    {
        var roller = Kit.List(out var scroller, new FKW_ScrollList(Kit.CellRow(RollerCell, CellHeight)) { snap = true }, gap: 0)
            .Snapping(loop: true).Fill().With(out var detent, new FKW_PlaySound(Detent));
        roller.Require<RecyclingList>().Snapped += _ => detent.Play();
        // The window is a trigger 4 units tall against cells of 46 without gaps, so it touches two
        // cells at most, and just one when it is clear of their border.
        return Group("roller", roller, Group("window").Size(4).TriggerBox().Kinematic())
            .Size(55, CellHeight * 2.7f).Background(Palette.Text).With(new PadlockColumn(scroller));
    }

    private static Node RollerCell() =>
        Group(
                Kit.Text(out var label, "", 28, FontWeight.ExtraBold).Colored(Palette.Ink).Literal().CenterText().Fill(),
                Shape(Palette.Muted).Height(1).DockBottom())
            .With(new BoxCollider(), new PadlockLetterTile(label));
}
