namespace FKW.Common.UI;

/// <summary>Moves the edges of a stretched panel out or in, three times as fast vertically. The speed is per physics step.</summary>
public sealed class StretchZoom(Node rect, int xZoomedInOffset, int xZoomedOutOffset, float speed, float delay = 0) : Component
{
    public const float ZoomedOutTilt = -2.14f;

    public void ZoomIn() =>
        Begin(Zoom(0, 1, -speed, () => rect.OffsetMin.X > xZoomedInOffset || rect.OffsetMax.X < -xZoomedInOffset));

    public void ZoomOut() =>
        Begin(Zoom(ZoomedOutTilt, 2, speed, () => rect.OffsetMin.X < xZoomedOutOffset || rect.OffsetMax.X > -xZoomedOutOffset));

    // Two zooms in opposite directions would cancel each other out for ever.
    private void Begin(IEnumerator<Wait> zoom)
    {
        StopAllRoutines();
        StartRoutine(zoom);
    }

    private IEnumerator<Wait> Zoom(float tilt, float tiltSeconds, float inwards, Func<bool> unfinished)
    {
        yield return Wait.Seconds(delay);
        rect.KillTweens();
        rect.TweenRotation(tilt, tiltSeconds);
        var step = new Vector2(inwards, 3 * inwards);
        while (unfinished())
        {
            rect.SetOffsets(rect.OffsetMin + step, rect.OffsetMax - step);
            yield return Wait.PhysicsStep;
        }
    }
}
