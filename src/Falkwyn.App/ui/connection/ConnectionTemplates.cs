namespace FKW.Common.UI;

/// <summary>The three signs of the connection's health. Each starts hidden; the screen that holds it gives it its place.</summary>
public static class ConnectionTemplates
{
    /// <summary>A round badge that widens away from its pivot as its text is typed.</summary>
    public static Node Icon() =>
        Row(0,
            Group(Kit.Icon(out var icon, "signal", 20).Tint(Palette.Ink)).Size(36)
                .With(out var badge, new Box { Color = Palette.Success, Radius = Box.Round }),
            Stack(Kit.Text(out var text, "", 15, FontWeight.Bold).MaxLines(1)).Pad((10, 0, 14, 0)).Inactive().As(out var caption))
        .Pad(4).Background(Palette.Ink, Box.Round).Named("connection")
        .Tappable(out var button).NoPressReaction().Fading(out var group, shown: false)
        .With(new FKW_ConnectionIcon(group, text, caption, button, badge, icon));

    public static Node Banner() =>
        Row(Kit.SmallGap,
            Kit.Icon("signal-off", 20).Tint(Palette.Ink),
            Kit.Text(out var text, "Ref_9000_connection_offline", 15, FontWeight.Bold).MaxLines(1).Colored(Palette.Ink))
        .Pad((18, 0)).Height(44).Background(Palette.Warning, Box.Round).Named("connection-banner").Tappable(out var button)
        .ShownBy(out var animator)
        .With(out var banner, new UI_ConnectionIndicator(animator, button.Node, text))
        .Wired(button, banner.OnIconClicked);

    /// <summary>One to a scene. It turns about its pivot, so place it by an offset or inside a group.</summary>
    public static Node Spinner() =>
        Group("connection-spinner", Kit.Icon("spinner", 40).Themed(ColourID.secondary)).Size(72).Background(Palette.Ink, Box.Round).NoHits()
            .With(new FKW_ConnectionSpinner());
}
