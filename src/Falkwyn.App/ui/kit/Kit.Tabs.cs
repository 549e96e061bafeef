namespace FKW.Common.UI;

// Each of these is a strip above its pages, and takes the room its siblings leave. A page fills the room below the strip.
public static partial class Kit
{
    /// <summary>Tabs for pages whose roots carry a <see cref="UI_TabContent"/>; more can be added later.</summary>
    public static Node Tabs(out UI_TabController tabs, params ReadOnlySpan<Node?> pages) =>
        Tabbed(TabStrip().As(out var strip), Stack(pages).As(out var content))
            .With(out tabs, new UI_TabController(TabButton, strip, content));

    /// <summary>Tabs for a fixed set of pages.</summary>
    public static Node ExplicitTabs(out UI_ExplicitTabs tabs, params Node[] pages)
    {
        var buttons = Array.ConvertAll(pages, _ => TabButton());
        return Tabbed(TabStrip(buttons), Stack(pages)).With(out tabs, Paired(buttons, pages));
    }

    /// <summary>Plain words as tabs, for the pages within a tab.</summary>
    public static Node SubTabs(params Node[] pages)
    {
        var buttons = Array.ConvertAll(pages, _ => TabWord());
        return Column(0, Row(Margin, buttons), Stack(pages).Grow()).Grow().With(Paired(buttons, pages));
    }

    /// <summary>Tabs built from data, with pages whose template holds a <see cref="UI_DynamicTabContent"/>.</summary>
    public static Node DynamicTabs(out UI_DynamicTabs tabs, Template page) =>
        Tabbed(TabStrip().As(out var strip), Stack().As(out var content))
            .With(out tabs, new UI_DynamicTabs(strip, content, DynamicTabButton, page));

    private static UI_ExplicitTabs Paired(Node[] buttons, Node[] pages) =>
        new([.. buttons.Zip(pages, (button, page) => new TabPair(button.Require<UI_TabButton>(), page.Require<UI_TabContent>()))]);

    private static Node TabWord() =>
        Row(0, Text(out var title, "", 15, FontWeight.Bold)).Height(44).Tappable()
            .With(new UI_TabButton(title) { _onCol = ColourID.secondary, _offCol = ColourID.on_primary });

    private static Node Tabbed(Node strip, Node pages) => Column(Gap, strip, pages.Grow()).Grow();

    private static Node TabStrip(params ReadOnlySpan<Node?> buttons) => Row(4, buttons).Pad(4).Height(52).Surface(Box.Round);

    private static Node TabButton() => TabPill(out var title, out var back).With(new UI_TabButton(title, back));

    private static Node DynamicTabButton() => TabPill(out var title, out var back).With(new UI_DynamicTabTextBtn(title, back));

    private static Node TabPill(out Label title, out Box back) =>
        Shape(out back, Palette.Surface, Box.Round).Height(44).Grow()
            .Holding(Text(out title, "", 15, FontWeight.Bold).CenterText().MaxLines(1).ShrinkToFit(11).Fill((10, 0))).Tappable();
}
