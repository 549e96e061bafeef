namespace FKW.Common.UI;

// Page, Sheet, Dialog and Overlay are view roots: they fill the screen, start hidden and carry the animator that shows them.
public static partial class Kit
{
    private const float SheetRadius = 28;

    /// <summary>A whole screen: a column inside the margins. Let one child <c>Grow</c>, so that the actions sit at the bottom.</summary>
    public static Node Page(params ReadOnlySpan<Node?> children) =>
        Overlay(SafeArea(PageColumn(children))).Background(Palette.Ink).Themed(ColourID.background);

    /// <summary>The column of a page, for a screen that builds its own root.</summary>
    public static Node PageColumn(params ReadOnlySpan<Node?> children) => Column(Gap, children).Pad((Margin, Gap, Margin, Margin)).Fill();

    /// <summary>A view without a background, through which the map stays in sight and in reach.</summary>
    public static Node Overlay(params ReadOnlySpan<Node?> children) => Group(children).Fill().ShownBy(out _);

    /// <summary>
    /// A panel that slides up over a dimmed screen, as high as its column. A child that may be long should <c>Grow</c> and scroll.
    /// </summary>
    public static Node Sheet(params ReadOnlySpan<Node?> children)
    {
        // The lower corners hang below the screen. The sheet covers the map's buttons that stand on either side above its bar whole,
        // however short, and at its tallest it stops a small gap below the top row of controls and covers the column under that row:
        // it never cuts through a button.
        var panel = Column(Gap, children).Pad((Margin, Margin, Margin, 40 + SheetRadius))
            .DockBottom(above: -SheetRadius).AtLeast(height: 264 + SheetRadius).AtMost(height: 924 + SheetRadius).Surface(SheetRadius)
            .Named("sheet");
        return Group(Shape(Palette.Scrim).Fill(), Group(panel).Fill().As(out var slide)).Fill().ShownBy(
            out _,
            shown: clip => clip.Join(slide.TweenAnchored(Vector2.Zero, 0.25f).Ease(Ease.OutCubic)),
            hidden: clip => clip.Join(slide.TweenAnchored(new Vector2(0, -160), 0.2f)));
    }

    /// <summary>A card in the middle of a dimmed screen.</summary>
    public static Node Dialog(params ReadOnlySpan<Node?> children) =>
        Group(
            Shape(Palette.Scrim).Fill(),
            Column(Gap, children).Pad(Margin).Width(416).AtMost(height: 940).Surface(SheetRadius).As(out var card))
            .Fill().Popping(card);

    public static Node Card(params ReadOnlySpan<Node?> children) => Column(SmallGap, children).Pad(Gap).Surface(CardRadius);

    /// <summary>A card that stands out from a sheet or a dialog.</summary>
    public static Node RaisedCard(params ReadOnlySpan<Node?> children) =>
        Column(SmallGap, children).Pad(Gap).Background(Palette.Raised, CardRadius);

    public static Node Surface(this Node node, float radius = CardRadius) =>
        node.Background(Palette.Surface, radius).Themed(ColourID.surface);

    /// <summary>A title with round buttons at its right.</summary>
    public static Node Header(Node title, params ReadOnlySpan<Node?> buttons) => Row(12, [title.Grow(), .. buttons]).AtLeast(height: 52);

    /// <summary>A scrolling column that takes the room its siblings leave.</summary>
    public static Node ScrollColumn(params ReadOnlySpan<Node?> children) => Scrolling(Column(Gap, children)).Grow();

    /// <summary>A <see cref="ScrollColumn"/> whose content fades into its edges where there is more, for prose that runs long.</summary>
    public static Node FadingScrollColumn(params ReadOnlySpan<Node?> children) => Scrolling(Column(Gap, children)).FadingEdges().Grow();

    public static Node SafeArea(params ReadOnlySpan<Node?> children) => Group(children).Fill().With(new SafeAreaUi());

    private static Node Popping(this Node root, Node panel) => root.ShownBy(
        out _,
        shown: clip => clip.Join(panel.TweenScale(1, 0.22f).Ease(Ease.OutBack)),
        hidden: clip => clip.Join(panel.TweenScale(0.92f, 0.2f)));
}
