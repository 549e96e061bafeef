namespace FKW.MiniGames.PointTrace;

/// <summary>The ring around a point that is to be touched next.</summary>
/// <param name="sizeMultiplier">Its width in cells of the hit map.</param>
public sealed class Highlighter(float sizeMultiplier = 8) : Component
{
    public event Action? switchedTouchPoint;

    public TouchPoint? touchPoint { get; private set; }

    public void SetTouchPoint(TouchPoint point)
    {
        touchPoint = point;
        Node.Position = point.Node.Position;
        Node.LocalScale = point.Node.LocalScale;
        Node.Get<Image>()?.Color = point.ColourValue;
        switchedTouchPoint?.Invoke();
    }

    protected override void OnStart() => Node.Size = new Vector2(Node.FindInParents<PatternGenerator>()!.tileSize * sizeMultiplier);
}
