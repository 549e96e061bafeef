namespace Falkwyn.Engine;

public static partial class Ui
{
    public static Node Column(float gap, params ReadOnlySpan<Node?> children) =>
        Group(children).With(new LinearLayout(Axis.Vertical) { Gap = gap });

    public static Node Row(float gap, params ReadOnlySpan<Node?> children) =>
        Group(children).With(new LinearLayout(Axis.Horizontal) { Gap = gap });

    /// <summary>Square cells that share the width; set <see cref="GridLayout.CellSize"/> for others.</summary>
    public static Node Grid(int columns, float gap, params ReadOnlySpan<Node?> children) =>
        Group(children).With(new GridLayout { Columns = columns, Gap = new Vector2(gap) });

    public static Node Stack(params ReadOnlySpan<Node?> children) => Group(children).With(new StackLayout());

    /// <summary>Takes the spare room of a row or column.</summary>
    public static Node Spacer() => new Node().Grow();

    public static Node Spacer(float length) => new Node().Size(length);

    public static Node Pad(this Node node, Insets padding) => node.Set<LayoutGroup>(group => group.Padding = padding);

    /// <summary>Where a row's or column's children sit along it.</summary>
    public static Node Justify(this Node node, Align align) => node.Set<LinearLayout>(layout => layout.Justify = align);

    /// <summary>Where a row's or column's children sit across it.</summary>
    public static Node AlignItems(this Node node, Align align) => node.Set<LinearLayout>(layout => layout.CrossAlign = align);

    public static Node Size(this Node node, float side) => node.Size(side, side);

    public static Node Size(this Node node, float width, float height) => node.Width(width).Height(height);

    public static Node Width(this Node node, float width)
    {
        node.Width = width;
        return node;
    }

    public static Node Height(this Node node, float height)
    {
        node.Height = height;
        return node;
    }

    public static Node AtLeast(this Node node, float width = 0, float height = 0)
    {
        node.MinSize = new Vector2(width, height);
        return node;
    }

    public static Node AtMost(this Node node, float width = float.PositiveInfinity, float height = float.PositiveInfinity)
    {
        node.MaxSize = new Vector2(width, height);
        return node;
    }

    public static Node Grow(this Node node, float share = 1)
    {
        node.Grow = share;
        return node;
    }

    public static Node Aspect(this Node node, float ratio, AspectMode mode = AspectMode.HeightFromWidth) =>
        node.With(new AspectFitter(ratio, mode));

    /// <summary>Takes the node out of its parent's row, column, grid or stack, to be placed by its anchors.</summary>
    public static Node Floating(this Node node)
    {
        node.IgnoreLayout = true;
        return node;
    }

    /// <summary>Stretches over the parent.</summary>
    public static Node Fill(this Node node, Insets margin = default) => node.Span(Vector2.Zero, Vector2.One, margin);

    /// <summary>Stretches between two points of the parent.</summary>
    public static Node Span(this Node node, Vector2 min, Vector2 max, Insets margin = default)
    {
        node.SetAnchors(min, max);
        node.SetOffsets(new Vector2(margin.Left, margin.Bottom), new Vector2(-margin.Right, -margin.Top));
        return node;
    }

    /// <summary>Pins a point of the node to the same point of the parent, with an offset (y up).</summary>
    public static Node At(this Node node, Vector2 anchor, float x = 0, float y = 0)
    {
        node.SetAnchors(anchor, anchor);
        node.Pivot = anchor;
        node.AnchoredPosition = new Vector2(x, y);
        return node;
    }

    /// <summary>Offsets the node from its anchor, by default the parent's centre (y up).</summary>
    public static Node At(this Node node, float x, float y)
    {
        node.AnchoredPosition = new Vector2(x, y);
        return node;
    }

    /// <summary>Stretches along the parent's top; the height is the requested one or the content's.</summary>
    public static Node DockTop(this Node node, float below = 0, float sides = 0) => node.Dock(1, -below, sides);

    public static Node DockBottom(this Node node, float above = 0, float sides = 0) => node.Dock(0, above, sides);

    public static Node Pivot(this Node node, Vector2 pivot)
    {
        node.Pivot = pivot;
        return node;
    }

    public static Node Scaled(this Node node, float scale)
    {
        node.LocalScale = new Vector2(scale);
        return node;
    }

    public static Node Turned(this Node node, float degrees)
    {
        node.LocalRotation = degrees;
        return node;
    }

    private static Node Dock(this Node node, float edge, float offset, float sides)
    {
        var height = node.SizeDelta.Y;
        node.SetAnchors(new Vector2(0, edge), new Vector2(1, edge));
        node.Pivot = new Vector2(0.5f, edge);
        node.SetOffsets(new Vector2(sides, offset - height * edge), new Vector2(-sides, offset + height * (1 - edge)));
        return node;
    }
}
