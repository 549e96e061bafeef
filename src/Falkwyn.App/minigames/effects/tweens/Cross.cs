namespace FKW.MiniGames;

/// <summary>Draws the images on and below its node one after another, like strokes of a pen.</summary>
public sealed class Cross : Component
{
    private const float StrokeSeconds = 0.5f;

    protected override void OnCreate() => StartRoutine(Draw(Node.FindAll<Image>()));

    private static IEnumerator<Wait> Draw(List<Image> lines)
    {
        lines.ForEach(line => line.FillAmount = 0);
        yield return Wait.Seconds(0.2f);
        foreach (var line in lines)
        {
            line.TweenFill(1, StrokeSeconds);
            yield return Wait.Seconds(StrokeSeconds);
        }
    }
}
