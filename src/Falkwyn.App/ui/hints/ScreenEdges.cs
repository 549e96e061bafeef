namespace FKW.Common.UI;

/// <summary>Keeps bubbles on the screen.</summary>
internal static class ScreenEdges
{
    /// <summary>The layout units by which a node that sticks out at a side must move to lie a margin inside; 0 if it does not.</summary>
    public static float ShiftOntoScreen(this Node node, float margin = 0)
    {
        var (rect, screen) = (node.WorldRect, Display.Phone);
        return rect.Max.X > screen.Width ? (screen.Width - rect.Max.X) / screen.Scale - margin
            : rect.X < 0 ? -rect.X / screen.Scale + margin
            : 0;
    }
}
