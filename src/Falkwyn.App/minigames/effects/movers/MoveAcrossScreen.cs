namespace FKW.MiniGames;

/// <summary>Drifts off the screen, so many units a second, and starts again.</summary>
public sealed class MoveAcrossScreen(Vector2 movementDirection) : Component
{
    private Vector2 _originalPosition;

    public bool IsPositionOffScreen() => Node.GetOrAdd<VisibilityCheck>().CheckFullyOffScreen();

    protected override void OnStart() => _originalPosition = Node.AnchoredPosition;

    protected override void OnUpdate() =>
        Node.AnchoredPosition = IsPositionOffScreen() ? _originalPosition : Node.AnchoredPosition + movementDirection * Time.Delta;
}
