namespace FKW.MiniGames;

/// <summary>What surrounds a running game, wherever it is hosted: the header above its board and the context buttons below.</summary>
public static class ChallengeFrame
{
    /// <summary>For a host's choice of backgrounds. The frame itself is transparent, so a game without one shows the map.</summary>
    public static Template[] Backgrounds => [Backdrop];

    /// <param name="host">The node under which games are instantiated; it is made to cover the screen.</param>
    public static Node Frame(Node host, Node header, Node contextButtons) =>
        Group("challenge-frame", host.Fill(), Kit.SafeArea(Kit.PageColumn(header, Spacer(), contextButtons))).Fill();

    /// <summary>The title with the timer at its right, above the lives with small round <paramref name="tools"/> at theirs.</summary>
    public static Node Header(Node title, Node? timer, Node? lives, params ReadOnlySpan<Node?> tools) =>
        Column(0,
            Row(12, Column(0, Kit.Eyebrow("Ref_9000_game_challenge").Themed(ColourID.secondary), title).Grow(), timer).Height(52),
            Row(Kit.SmallGap, [lives, Spacer(), .. tools]).Height(44));

    public static Node Title(out Label label, string text = "") =>
        Kit.Text(out label, text, 24, FontWeight.ExtraBold).MaxLines(1).ShrinkToFit(16);

    public static Node TimerPill(out Label time) =>
        Group("timer", Kit.Text(out time, "", 18, FontWeight.Bold).CenterText().Fill()).Size(100, 44).Background(Palette.Raised, Box.Round);

    /// <summary>The template of one life.</summary>
    public static Node Heart() => Kit.Icon("heart", 28).Tint(Palette.Primary);

    public static Node Tool(out Button button, string icon) => Kit.IconButton(out button, icon, Look.Plain, 44);

    /// <summary>The primary button, captioned "Submit", and a quiet one at its left. Both are hidden until a game uses them.</summary>
    public static Node ContextButtons(out Button[] buttons, out Label[] captions)
    {
        var row = Row(
            Kit.Gap,
            Kit.Button(out var second, "", Look.Quiet).Named("context-1").Grow(1).Inactive(),
            Kit.Button(out var first, "Ref_1029_submit").Named("context-0").Grow(1.6f).Inactive());
        (buttons, captions) = ([first, second], [first.Caption(), second.Caption()]);
        return row.Height(56);
    }

    /// <summary>The theme's background, lit from above.</summary>
    public static Node Backdrop() => Shape(Palette.Ink).Named("backdrop").Fill().With(new Dusk());

    private sealed class Dusk() : Theme_Image_Colour(ColourID.background)
    {
        private static readonly Color Light = Color.Hex(0x6A3FD8);

        public override void SetColours()
        {
            base.SetColours();
            var box = Node.Require<Box>();
            (box.BottomColor, box.Color) = (box.Color, Color.Lerp(box.Color, Light, 0.26f));
        }
    }
}
