namespace FKW.MiniGames.PointTrace;

/// <summary>Follows the finger over a board and, while it is down, shows on a lens what lies beneath it, enlarged.</summary>
/// <param name="board">It must not hold the lens.</param>
public sealed class MagnifyingCamera(Node board, CanvasGroup magnifyDisplay, Image lens, float magnification = 2) : Component
{
    public void MoveMangifyPosition() => magnifyDisplay.Node.Position = Node.Position;

    protected override void OnLateUpdate()
    {
        SetCameraPosition();
        ShowMagnifyIfTouching();
    }

    protected override void OnDestroy() => lens.Texture?.Destroy();

    private void SetCameraPosition() => Node.Position = Input.Position;

    private void ShowMagnifyIfTouching()
    {
        var shown = Input.PointerHeld && board.Contains(Node.Position);
        magnifyDisplay.Alpha = shown ? 1 : 0;
        if (shown)
        {
            var (seen, previous) = (lens.Node.Size / magnification, lens.Texture);
            lens.Texture = Capture.Subtree(board, magnification, new Rect(board.ToLocal(Node.Position) - seen / 2, seen));
            previous?.Destroy();
        }
    }
}
