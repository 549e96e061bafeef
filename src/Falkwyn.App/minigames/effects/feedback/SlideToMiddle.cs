namespace FKW.MiniGames;

/// <summary>On the win, slides across the screen and rocks over <paramref name="pivotPoint"/> as it stops.</summary>
public sealed class SlideToMiddle(Node pivotPoint) : WinEffect
{
    public float durationOfSlide { get; init; } = 0.2f;

    public float screenWidthDivision { get; init; } = 2;

    public float delay { get; init; }

    protected override void Play() => Node.TweenMoveX(ScreenWidth / screenWidthDivision, durationOfSlide).Delay(delay).OnComplete(Rock);

    private void Rock()
    {
        pivotPoint.SetParent(Node.Parent!, keepWorldPosition: true);
        Node.SetParent(pivotPoint, keepWorldPosition: true);
        pivotPoint.TweenRotation(20, 0.2f).Ease(Ease.OutQuint).OnComplete(() => pivotPoint.TweenRotation(0, 0.3f).Ease(Ease.InQuad));
    }
}
