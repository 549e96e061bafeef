namespace Falkwyn.Engine;

public static partial class Ui
{
    /// <summary>A canvas over the phone's screen.</summary>
    public static Node Screen(int sortOrder, params ReadOnlySpan<Node?> children) =>
        new Node("Canvas").With(new Canvas(sortOrder)).Holding(children);

    /// <summary>A node that is only a rounded rectangle.</summary>
    public static Node Shape(Color color, float radius = 0) => new Node().Background(color, radius);

    public static Node Shape(out Box box, Color color, float radius = 0) =>
        new Node().With(out box, new Box { Color = color, Radius = radius });

    public static Node Background(this Node node, Color color, float radius = 0) => node.With(new Box { Color = color, Radius = radius });

    public static Node Border(this Node node, Color color, float width = 1) =>
        node.Set<Box>(box => (box.BorderColor, box.BorderWidth) = (color, width));

    /// <summary>An invisible surface that takes the pointer.</summary>
    public static Node HitArea(this Node node) => node.Background(Color.Clear);

    /// <summary>Lets the pointer through every graphic now on or below the node.</summary>
    public static Node NoHits(this Node node)
    {
        node.FindAll<Graphic>(includeInactive: true).ForEach(graphic => graphic.TakesHits = false);
        return node;
    }

    /// <summary>Gives the node a <see cref="CanvasGroup"/>; a hidden one is also locked and lets the pointer through.</summary>
    public static Node Fading(this Node node, out CanvasGroup group, bool shown = true)
    {
        group = node.GetOrAdd<CanvasGroup>();
        (group.Alpha, group.Interactable, group.BlocksPointer) = (shown ? 1 : 0, shown, shown);
        return node;
    }
}
