namespace Falkwyn.Engine;

/// <summary>The current world's 2D physics, in screen pixels. Queries see this frame's moves, and triggers as well as solids.</summary>
public static class Physics
{
    // Deeper trees than this are rare, and have their draw order compared on the heap.
    private const int DeepestOnStack = 64;

    private static readonly Comparer<Node> ByDrawOrder = Comparer<Node>.Create(CompareDrawOrder);

    /// <summary>In pixels a second squared, before each body's <see cref="Rigidbody.GravityScale"/>; (0, -9.81) at first.</summary>
    public static Vector2 Gravity { get => System.Gravity; set => System.Gravity = value; }

    private static PhysicsSystem System => World.Use<PhysicsSystem>();

    /// <summary>Makes two colliders pass through each other unreported, or meet again.</summary>
    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        _ = ignore ? a.Ignored.Add(b) : a.Ignored.Remove(b);
        _ = ignore ? b.Ignored.Add(a) : b.Ignored.Remove(a);
    }

    /// <summary>The topmost collider at a screen point. Components ask in every step, so it allocates nothing.</summary>
    public static Collider? OverlapPoint(Vector2 point) =>
        Touching(onGround: false, point, static (figure, point) => figure.Contains(point), found: null);

    /// <summary>Every collider at a screen point, topmost first.</summary>
    public static List<Collider> OverlapPointAll(Vector2 point) =>
        Query(onGround: false, point, static (figure, point) => figure.Contains(point));

    /// <summary>Every collider that an upright box touches, topmost first.</summary>
    public static List<Collider> OverlapBoxAll(Vector2 center, Vector2 size)
    {
        var box = new Figure();
        Figure.AddBox(box.Shapes, new Rect(-size / 2, size), Matrix3x2.Identity);
        box.Place(new Placement(center, 0));
        return Query(onGround: false, box, static (figure, box) => figure.Overlaps(box));
    }

    /// <summary>Every collider on the map's ground under a screen point, topmost first.</summary>
    public static List<Collider> OverlapGroundAll(Vector2 point) =>
        Query(onGround: true, point, static (figure, point) => figure.Contains(point));

    private static List<Collider> Query<T>(bool onGround, T probe, Func<Figure, T, bool> touches)
    {
        List<Collider> found = [];
        Touching(onGround, probe, touches, found);
        return found.Count < 2 ? found : [.. found.OrderByDescending(collider => collider.Node, ByDrawOrder)];
    }

    /// <summary>Adds each collider touched to <paramref name="found"/> if there is one, and gives the topmost, the first of a tie.</summary>
    private static Collider? Touching<T>(bool onGround, T probe, Func<Figure, T, bool> touches, List<Collider>? found)
    {
        Collider? top = null;
        foreach (var collider in System.Colliders)
        {
            if (collider.IsPresent && collider.IsOnGround == onGround)
            {
                collider.Refresh();
                if (touches(collider.Figure, probe))
                {
                    found?.Add(collider);
                    top = found is null && (top is null || CompareDrawOrder(collider.Node, top.Node) > 0) ? collider : top;
                }
            }
        }

        return top;
    }

    private static int CompareDrawOrder(Node a, Node b)
    {
        Span<int> first = stackalloc int[DeepestOnStack], second = stackalloc int[DeepestOnStack];
        return DrawOrder(a, first).SequenceCompareTo(DrawOrder(b, second));
    }

    /// <summary>The sort order of the node's canvas, then its place among its siblings at each level below; greater is nearer.</summary>
    private static ReadOnlySpan<int> DrawOrder(Node node, Span<int> room)
    {
        var length = 0;
        for (var step = node; step.Parent is not null; step = step.Parent)
        {
            if (step.Get<Canvas>() is not null)
            {
                length += 2;
                break;
            }

            length++;
        }

        var order = length <= room.Length ? room[..length] : new int[length];
        for (var (step, at) = (node, length - 1); at >= 0; step = step.Parent!, at--)
        {
            order[at] = step.SiblingIndex;
            if (step.Get<Canvas>() is { } canvas)
            {
                order[--at] = canvas.SortOrder;
            }
        }

        return order;
    }
}
