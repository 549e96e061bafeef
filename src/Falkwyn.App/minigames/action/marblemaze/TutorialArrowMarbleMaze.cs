namespace FKW.MiniGames.MarbleMaze;

/// <summary>Slides an arrow from the ball to the exit three times, while it fades away.</summary>
/// <param name="image">Points to the right, and is inactive until the game begins.</param>
public sealed class TutorialArrowMarbleMaze(Image image) : Component
{
    private const int Slides = 3;
    private const float SlideSeconds = 2;

    public void Begin() => StartRoutine(MoveToTarget());

    private IEnumerator<Wait> MoveToTarget()
    {
        var arrow = image.Node;
        image.TweenFade(0, Slides * SlideSeconds).Ease(Ease.InSine);
        for (var slide = 0; slide < Slides; slide++)
        {
            if (Node.Find<TargetBall>()?.Node.Position is { } from && Node.Find<ExitTile>()?.Node.Position is { } to)
            {
                arrow.SetActive(true);
                (arrow.Position, arrow.Rotation) = (from, (to - from).Angle());
                arrow.TweenMove(to, SlideSeconds).Ease(Ease.OutSine);
            }

            yield return Wait.Seconds(SlideSeconds);
        }
    }
}
