namespace FKW.Common.UI;

/// <summary>The testers' tools.</summary>
public static class DebugTemplates
{
    /// <summary>The version line of a signed-in player's screen. Six taps on it ask for tester access.</summary>
    public static Node Footer() =>
        Row(Kit.SmallGap,
            Group(ServerBadge().At(Anchor.Right)).Grow(),
            Shape(Palette.Secondary, Box.Round).Size(6).With(new Theme_DebugColour(ColourID.secondary)),
            BrandTemplates.Version(),
            Group(Kit.Icon("spinner", 20).At(Anchor.Left).Pivot(Anchor.Center).At(10, 0).As(out var spinner)).Grow())
        .Named("version").Justify(Align.Center).Height(44).Clickable(out var button).NoPressReaction()
        .With(new FKW_DebugAccessInvokation(button, spinner));

    /// <summary>Lies along the top edge of every scene. It has no texts, since it is built before the text table is loaded.</summary>
    public static Node Panel()
    {
        var panel = Row(4,
            Kit.Icon("hammer", 20).Tint(Palette.Warning).Named("test-server").As(out var server),
            Switch("debug-mode", "bolt", out var debug, out var debugActive),
            Switch("console", "document", out var console, out var consoleActive));
        panel.Named("debug-panel").Pad((12, 0)).At(Anchor.TopRight, -Kit.Margin).Background(Palette.Raised, Box.Round)
            .Fading(out _, shown: false).With(out var control, new UI_Debug_control(server, debugActive, consoleActive));
        debug.Clicked += control.DebugBtn;
        console.Clicked += control.ConsoleBtn;
        return panel;
    }

    private static Node Switch(string name, string icon, out Button button, out Node active) =>
        Group(name, Shape(Palette.Primary, Box.Round).Size(36).Named($"{name}-on").Inactive().As(out active), Kit.Icon(icon, 20))
            .Size(44).Tappable(out button);

    private static Node ServerBadge() =>
        Kit.Eyebrow("Ref_9000_debug_test_server").Colored(Palette.Warning).Fading(out var group).With(new UI_TestingServerInfo(group));
}
