namespace FKW.MiniGames;

/// <summary>Whether its node is on the screen, going by its four corners alone.</summary>
public sealed class VisibilityCheck : Component
{
    public bool CheckAnyOnScreen() => CornersOnScreen() > 0;

    public bool CheckFullyOnScreen() => CornersOnScreen() == 4;

    public bool CheckFullyOffScreen() => CornersOnScreen() == 0;

    private int CornersOnScreen() => Node.WorldCorners().Count(new Rect(Vector2.Zero, Display.Phone.Size).Contains);
}
