namespace Falkwyn.Engine;

/// <summary>The current world's 2D physics, in screen pixels. Queries see this frame's moves, and triggers as well as solids.</summary>
public static class Physics
{
    private static readonly Comparer<int[]> ByPlace = Comparer<int[]>.Create((a, b) => a.SequenceCompareTo(b));

    /// <summary>In pixels a second squared, before each body's <see cref="Rigidbody.GravityScale"/>; (0, -9.81) at first.</summary>
    public static Vector2 Gravity { get => System.Gravity; set => System.Gravity = value; }

    private static PhysicsSystem System => World.Use<PhysicsSystem>();

    /// <summary>Makes two colliders pass through each other unreported, or meet again.</summary>
    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        _ = ignore ? a.Ignored.Add(b) : a.Ignored.Remove(b);
        _ = ignore ? b.Ignored.Add(a) : b.Ignored.Remove(a);
    }

    /// <summary>The topmost collider at a screen point.</summary>
    public static Collider? OverlapPoint(Vector2 point) => OverlapPointAll(point).FirstOrDefault();

    /// <summary>Every collider at a screen point, topmost first.</summary>
    public static List<Collider> OverlapPointAll(Vector2 point) => Query(onGround: false, figure => figure.Contains(point));

    /// <summary>Every collider that an upright box touches, topmost first.</summary>
    public static List<Collider> OverlapBoxAll(Vector2 center, Vector2 size)
    {
        var box = new Figure();
        Figure.AddBox(box.Shapes, new Rect(-size / 2, size), Matrix3x2.Identity);
        box.Place(new Placement(center, 0));
        return Query(onGround: false, figure => figure.Overlaps(box));
    }

    /// <summary>Every collider on the map's ground under a screen point, topmost first.</summary>
    public static List<Collider> OverlapGroundAll(Vector2 point) => Query(onGround: true, figure => figure.Contains(point));

    private static List<Collider> Query(bool onGround, Predicate<Figure> touches)
    {
        List<Collider> found = [];
        foreach (var collider in System.Colliders)
        {
            if (collider.IsPresent && collider.IsOnGround == onGround)
            {
                collider.Refresh();
                if (touches(collider.Figure))
                {
                    found.Add(collider);
                }
            }
        }

        return found.Count < 2
            ? found
            : [.. found.OrderByDescending(collider => DrawOrder(collider.Node), ByPlace)];
    }

    private static int[] DrawOrder(Node node) =>
        node.Parent is null ? [] : node.Get<Canvas>() is { } canvas
            ? [canvas.SortOrder, node.SiblingIndex]
            : [.. DrawOrder(node.Parent), node.SiblingIndex];
}
