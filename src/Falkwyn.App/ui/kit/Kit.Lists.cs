namespace FKW.Common.UI;

public static partial class Kit
{
    /// <summary>A recycled list that takes the room its siblings leave.</summary>
    public static Node List<T>(out T list, T scroller, Axis axis = Axis.Vertical, float gap = 12, Insets padding = default)
        where T : UI_BaseScroller =>
        ListView(out _, axis, gap, padding).Grow().With(out list, scroller);

    /// <summary>A recycled list or grid of one kind of cell, whose template holds a <see cref="FKW_BaseCellView"/>.</summary>
    public static Node ScrollList(out FKW_ScrollList list, Template cell, float rowHeight, int perRow = 1, float gap = 12) =>
        List(out list, new FKW_ScrollList(CellRow(cell, rowHeight, perRow, gap)), gap: gap);

    /// <summary>A horizontal list that comes to rest with a cell in its middle.</summary>
    public static Node Carousel(out FKW_ScrollList list, Template cell, float cellWidth, float gap = 12, float sides = 0) =>
        List(out list, new FKW_ScrollList(CellRow(cell, cellWidth)) { snap = true }, Axis.Horizontal, gap, (sides, 0)).Snapping();

    /// <summary>Fades the foot of a scrolling view or list into its surface while more lies below.</summary>
    public static Node FadesAtFoot(this Node scrolling) =>
        scrolling.Holding(Shape(out var fade, Color.Clear).Height(48).DockBottom().NoHits().Named("fade")
            .With(new ScrollFade(scrolling.Require<ScrollView>(), fade)));

    /// <summary>Gives a list something to say while it has no items.</summary>
    public static Node OrWhenEmpty(this Node list, string icon, string text) =>
        Group(list.Fill(), EmptyState(icon, text).Fill().NoHits().Inactive().As(out var sign)).Grow()
            .With(new EmptyListSign(list.Require<UI_BaseScroller>(), sign));

    /// <summary>The row template of a <see cref="FKW_ScrollList"/>: cells of equal width.</summary>
    public static Template CellRow(Template cell, float length, int perRow = 1, float gap = 12) => () =>
    {
        Node[] cells = [.. Enumerable.Range(0, perRow).Select(_ => cell().Grow())];
        return Row(gap, cells).AlignItems(Align.Stretch)
            .With(new FKW_DynamicCell([.. cells.Select(node => node.Find<FKW_BaseCellView>()!)]) { _height = length });
    };

    /// <summary>The template of one page's dot under a <see cref="Carousel"/>.</summary>
    public static Node Pip() =>
        Group(Shape(Palette.Secondary, Box.Round).Themed(ColourID.secondary).Size(12).As(out var highlight))
            .Size(8).Background(Palette.Outline, Box.Round).With(new Q_ScrollerPips(highlight));
}
