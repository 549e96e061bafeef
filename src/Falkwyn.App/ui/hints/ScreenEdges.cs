namespace FKW.Common.UI;

/// <summary>Keeps bubbles on the screen.</summary>
internal static class ScreenEdges
{
    /// <summary>
    /// The layout units by which a node must move sideways, from where its layout puts it, to stand at least a margin inside
    /// both sides of the screen; 0 if it already does. It first takes back any sideways shift that it was given before.
    /// </summary>
    public static float ShiftOntoScreen(this Node node, float margin = 0)
    {
        node.AnchoredPosition = node.AnchoredPosition with { X = 0 };
        var (rect, screen) = (node.WorldRect, Display.Phone);
        var inset = margin * screen.Scale;
        return rect.Max.X > screen.Width - inset ? (screen.Width - inset - rect.Max.X) / screen.Scale
            : rect.X < inset ? (inset - rect.X) / screen.Scale
            : 0;
    }
}
