namespace FKW.MiniGames.MarbleMaze;

/// <summary>Slides an arrow from the ball to the exit three times, while it fades away.</summary>
/// <param name="image">Points to the right, and is inactive until the game begins.</param>
public sealed class TutorialArrowMarbleMaze(Image image) : Component
{
    private const int Slides = 3;
    private const float SlideSeconds = 2;

    private Vector2 _initialPosition;
    private Vector2 _finalPosition;

    public void Begin() => StartRoutine(MoveToTarget());

    public void FadeOut(float duration) => image.TweenFade(0, duration).Ease(Ease.InSine);

    private IEnumerator<Wait> MoveToTarget()
    {
        FadeOut(Slides * SlideSeconds);
        for (var slide = 0; slide < Slides; slide++)
        {
            if (SetPositions())
            {
                image.Node.SetActive(true);
                SetStartPosition();
                PointTowardsTarget();
                image.Node.TweenMove(_finalPosition, SlideSeconds).Ease(Ease.OutSine);
            }

            yield return Wait.Seconds(SlideSeconds);
        }
    }

    // Answers whether the board has a ball and an exit.
    private bool SetPositions()
    {
        if (Node.Find<TargetBall>() is not { } ball || Node.Find<ExitTile>() is not { } exit)
        {
            return false;
        }

        (_initialPosition, _finalPosition) = (ball.Node.Position, exit.Node.Position);
        return true;
    }

    private void SetStartPosition() => image.Node.Position = _initialPosition;

    private void PointTowardsTarget() => image.Node.Rotation = (_finalPosition - _initialPosition).Angle();
}
