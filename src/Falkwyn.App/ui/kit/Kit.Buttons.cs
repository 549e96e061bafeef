namespace FKW.Common.UI;

public static partial class Kit
{
    public static Node Button(string text, Look look = Look.Primary, string? icon = null) => Button(out _, text, look, icon);

    /// <summary>A pill that fills a column; in a row, let it <c>Grow</c>.</summary>
    public static Node Button(out Button button, string text = "", Look look = Look.Primary, string? icon = null) =>
        Row(10,
            icon is null ? null : Icon(icon, 22).InkOf(look),
            Text(text, 18, FontWeight.Bold).CenterText().MaxLines(2).ShrinkToFit(13).InkOf(look))
        .Pad((20, 0)).Justify(Align.Center).Height(56).Pill(look, out button);

    public static Node IconButton(string icon, Look look = Look.Quiet) => IconButton(out _, icon, look);

    /// <summary>A round button, named after its icon.</summary>
    public static Node IconButton(out Button button, string icon, Look look = Look.Quiet, float size = 52) =>
        Group(icon, Icon(icon, size * 0.48f).InkOf(look)).Size(size).Pill(look, out button);

    /// <summary>Closes the view it is in, also on the back key.</summary>
    public static Node CloseButton(string icon = "close") => IconButton(icon).WayBack().With(new FKW_ViewDismiss());

    /// <summary>Makes a button small enough for a card or a row.</summary>
    public static Node Compact(this Node button)
    {
        button.Find<Label>()!.FontSize = 15;
        return button.Height(44);
    }

    /// <summary>The label on a button.</summary>
    public static Label Caption(this Button button) => button.Node.Find<Label>(includeInactive: true)!;

    /// <summary>The buttons at the foot of a dialog or a screen, one above the other.</summary>
    public static Node Actions(params ReadOnlySpan<Node?> buttons) => Column(12, buttons).Pad((0, SmallGap, 0, 0));

    /// <summary>Makes any node a button that clicks audibly.</summary>
    public static Node Tappable(this Node node, out Button button) =>
        node.Clickable(out button).Holding(Group().Floating().With(new FKW_AudioButton(Sounds.Pool(Sounds.Tap))));

    public static Node Tappable(this Node node) => node.Tappable(out _);

    /// <summary>An entry of a <see cref="Menu"/>.</summary>
    public static Node MenuItem(string icon, string text) =>
        Row(Gap, Icon(icon).Tint(Palette.Muted), Text(text, 18, FontWeight.SemiBold).MaxLines(1).Grow()).Pad((12, 0)).Height(52).Tappable();

    /// <summary>
    /// A burger menu that drops from the top right; put it last in its view, and wire the opening button to
    /// <see cref="UI_Burger_menu.ToggleBurger"/>. It folds by fading, so that its entries stay active.
    /// </summary>
    public static Node Menu(out UI_Burger_menu menu, params ReadOnlySpan<Node?> entries) =>
        Group(
            "burger",
            Shape(Palette.Scrim).Fill().Clickable().NoPressReaction().With(new FKW_DismissBurgerBtn()),
            SafeArea(
                IconButton("close").WayBack().Named("close-menu").At(Anchor.TopRight, -Margin, -Gap).With(new FKW_DismissBurgerBtn()),
                Column(0, entries).Pad(12).Width(340).At(Anchor.TopRight, -Margin, -80).Surface(CardRadius).As(out var panel)))
        .Fill().Floating().Popping(panel).With(out menu, new UI_Burger_menu());

    private static Node Pill(this Node node, Look look, out Button button)
    {
        node.Background(look == Look.Plain ? Color.Clear : Palette.Raised, Box.Round).Tappable(out button);
        return look switch
        {
            Look.Primary => node.Themed(ColourID.primary),
            Look.Secondary => node.Themed(ColourID.secondary),
            Look.Danger => node.Themed(ColourID.error),
            Look.Dark => node.Themed(ColourID.background),
            _ => node,
        };
    }

    private static Node InkOf(this Node node, Look look) => look switch
    {
        Look.Primary => node.Themed(ColourID.on_primary),
        Look.Secondary => node.Themed(ColourID.on_secondary),
        Look.Danger => node.Colored(Palette.Ink),
        _ => node,
    };
}
