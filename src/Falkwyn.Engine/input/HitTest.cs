namespace Falkwyn.Engine;

/// <summary>Finds what is under a point of a display, topmost first: the reverse of the order of drawing.</summary>
public static class HitTest
{
    private const float Faintest = 0.05f;
    private const float Solid = 0.9f;

    public static Node? Top(Display display, Vector2 point) => Search(display, point, null);

    public static List<Node> All(Display display, Vector2 point)
    {
        List<Node> hits = [];
        Search(display, point, hits);
        return hits;
    }

    /// <summary>
    /// Whether a node shows at a point of its display: it is drawn, on the screen, and nothing solid that takes hits lies over it
    /// there, but what <paramref name="isSeenThrough"/> passes. A veil that only dims it, such as a dialog's backdrop, leaves it in sight.
    /// </summary>
    public static bool Shows(Node node, Vector2 point, Predicate<Node> isSeenThrough)
    {
        if (node.Canvas?.Display is not { } display || !node.ActiveInHierarchy || node.Opacity < Faintest
            || !new Rect(Vector2.Zero, display.Size).Contains(point))
        {
            return false;
        }

        foreach (var hit in All(display, point))
        {
            if (hit.IsInside(node) || node.IsInside(hit))
            {
                return true;
            }

            if (!isSeenThrough(hit) && hit.Graphics.Any(graphic => graphic.IsActiveAndEnabled && graphic.Alpha * hit.Opacity >= Solid))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The handlers that an event on <paramref name="e"/>'s node would reach: those of the nearest node that has any.</summary>
    public static List<T> Handlers<T>(Gesture gesture, PointerEvent e) where T : class, IPointerHandler
    {
        List<T> handlers = [];
        for (var node = e.Hit; node is not null && handlers.Count == 0; node = node.Parent)
        {
            handlers.AddRange(node.GetAll<T>().Where(handler => IsListening(handler) && handler.Takes(gesture, e)));
        }

        return handlers;
    }

    internal static bool IsListening(object handler) => handler is Component { IsActiveAndEnabled: true, Node.IsDoomed: false };

    private static Node? Search(Display display, Vector2 point, List<Node>? all)
    {
        Node? hit = null;
        for (var i = display.Canvases.Count - 1; hit is null && i >= 0; i--)
        {
            hit = Search(display.Canvases[i].Node, point, all);
        }

        return hit;
    }

    // With a list to fill it answers null throughout, so that the search goes on.
    private static Node? Search(Node node, Vector2 point, List<Node>? all)
    {
        if (!node.ActiveSelf || node.IsDoomed || node.Group is { BlocksPointer: false }
            || !node.TryToLocal(point, out var local) || (node.Get<HitShape>() is { Enabled: true } shape && !shape.Contains(local)))
        {
            return null;
        }

        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (Search(node.Children[i], point, all) is { } hit)
            {
                return hit;
            }
        }

        if (!node.LocalRect.Contains(local) || !HasGraphicAt(node, local, point))
        {
            return null;
        }

        all?.Add(node);
        return all is null ? node : null;
    }

    private static bool HasGraphicAt(Node node, Vector2 local, Vector2 point)
    {
        foreach (var graphic in node.Graphics)
        {
            if (graphic is { IsActiveAndEnabled: true, TakesHits: true } && graphic.IsHit(local) && !graphic.IsCutOffAt(point))
            {
                return true;
            }
        }

        return false;
    }
}
