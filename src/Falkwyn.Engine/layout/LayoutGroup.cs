namespace Falkwyn.Engine;

/// <summary>Places its node's active children. Disabled, it leaves them where they are.</summary>
public abstract class LayoutGroup : Component, ILayoutSource
{
    private readonly List<Node> _items = [];

    public Insets Padding { get; set => Change(ref field, value); }

    public abstract float PreferredWidth();

    public abstract float PreferredHeight(float width);

    internal void Arrange(Vector2 size)
    {
        if (Enabled)
        {
            Arrange(new Vector2(Padding.Left, Padding.Top), size - new Vector2(Padding.Horizontal, Padding.Vertical));
        }
    }

    /// <summary>How far into some spare room an alignment puts a thing.</summary>
    protected static float Offset(Align align, float spare) => align == Align.Start ? 0 : spare * align.Share();

    /// <summary>The length of a child that may use all the room, unless it asked for a size.</summary>
    protected static float Stretched(Node item, int axis, float room) =>
        item.Limit(axis, float.IsNaN(item.RequestedSize[axis]) ? room : item.RequestedSize[axis]);

    /// <summary>Puts a child at a point measured from the group's top-left corner, y down.</summary>
    protected static void Place(Node item, Vector2 topLeft, Vector2 size) => item.Place(topLeft, size);

    protected abstract void Arrange(Vector2 origin, Vector2 room);

    protected override void OnEnable() => Node.InvalidateLayout();

    /// <summary>The children that take part; the list is reused by the next call.</summary>
    protected List<Node> Items()
    {
        _items.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i].TakesPartInLayout)
            {
                _items.Add(Node.Children[i]);
            }
        }

        return _items;
    }

    protected float WidestItem()
    {
        var widest = 0f;
        foreach (var item in Items())
        {
            widest = MathF.Max(widest, item.PreferredWidth());
        }

        return widest;
    }

    protected void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Node?.InvalidateLayout();
        }
    }
}
