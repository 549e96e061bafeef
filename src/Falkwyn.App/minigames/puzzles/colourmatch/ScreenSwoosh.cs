namespace FKW.MiniGames.ColourMatch;

/// <summary>A panel that waits below its parent, and sweeps up across it or comes to cover it.</summary>
public sealed class ScreenSwoosh : Component
{
    private Vector2 _startPosition;
    private bool _swooshable = true;

    public event Action? OnCover;

    public void SwooshFromBottom()
    {
        if (_swooshable)
        {
            Sweep(Node.Height, 1);
        }
    }

    /// <summary>The last sweep: the panel stays.</summary>
    public void SwooshCoverWholeScreen()
    {
        _swooshable = false;
        Sweep(0, 0.5f);
        OnCover?.Invoke();
    }

    public void ResetPosition() => Node.AnchoredPosition = _startPosition;

    protected override void OnCreate() => _startPosition = Node.AnchoredPosition;

    private void Sweep(float toY, float seconds)
    {
        Node.KillTweens();
        ResetPosition();
        Node.TweenLocalMoveY(toY, seconds).Ease(Ease.OutSine);
    }
}
