namespace Falkwyn.Engine;

public static partial class Ui
{
    /// <summary>A recycling list. Give it a size, or let it fill or grow: left to itself it is as long as all its cells.</summary>
    public static Node ListView(out RecyclingList list, Axis axis = Axis.Vertical, float gap = 0, Insets padding = default) =>
        Scrolling(out var view, Group("Cells"), axis).With(out list, new RecyclingList(view) { Gap = gap, Padding = padding });

    /// <summary>Makes a list come to rest with a cell in its middle, as a pager or a wheel does.</summary>
    public static Node Snapping(this Node node, bool loop = false) =>
        node.Set<RecyclingList>(list => (list.Snapping, list.Alignment, list.Loop) = (true, Align.Center, loop));
}
