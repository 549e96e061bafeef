namespace Falkwyn.Engine;

/// <summary>Finds what hides a whole display, such as a page over the map. What lies beneath it is neither drawn nor redrawn.</summary>
internal static class Cover
{
    private const float Slack = 0.01f;

    /// <summary>The topmost node that paints every pixel of the display in full.</summary>
    public static Node? Of(Display display)
    {
        for (var i = display.Canvases.Count - 1; i >= 0; i--)
        {
            if (Find(display.Canvases[i].Node, display.Size) is { } cover)
            {
                return cover;
            }
        }

        return null;
    }

    /// <summary>Whether a node is drawn before the cover, and with it all that it holds.</summary>
    public static bool Hides(Node cover, Node node)
    {
        if (cover.Canvas is not { } top || node.Canvas is not { } own)
        {
            return false;
        }

        if (top != own)
        {
            return own.SortOrder < top.SortOrder;
        }

        for (var branch = node; branch.Parent is { } fork; branch = fork)
        {
            for (var other = cover; other is not null; other = other.Parent)
            {
                if (other.Parent == fork)
                {
                    return branch.SiblingIndex < other.SiblingIndex;
                }
            }
        }

        return false;
    }

    private static Node? Find(Node node, Vector2 screen)
    {
        if (!node.ActiveSelf || node.IsDoomed || node.OwnOpacity < 1 || node.Mask is not null)
        {
            return null;
        }

        for (var i = node.Children.Count - 1; i >= 0 && node.Clip is null; i--)
        {
            if (Find(node.Children[i], screen) is { } cover)
            {
                return cover;
            }
        }

        return node.Graphics is [{ IsSolid: true, IsActiveAndEnabled: true, Material: null }, ..] && Spans(node, screen) ? node : null;
    }

    private static bool Spans(Node node, Vector2 screen) =>
        node.LocalToWorld is { M12: 0, M21: 0 } && node.WorldRect is var area
        && Vector2.LessThanAll(area.Min, new Vector2(Slack)) && Vector2.GreaterThanAll(area.Max, screen - new Vector2(Slack));
}
