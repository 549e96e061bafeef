namespace FKW.MiniGames.PointTrace;

/// <summary>A point of a pattern. Two of them may share a spot, as the ends of a closed figure do.</summary>
/// <param name="pulsing">Whether it may pulse when it is the one to touch.</param>
public sealed class TouchPoint(bool pulsing) : BoardPoint
{
    private Tween? _pulse;

    public event Action? onTouchEvent;

    public event Action? onReset;

    /// <summary>Its number in the order.</summary>
    public float AlphaValue { get; set; }

    public Node? nextTouchPoint { get; set; }

    public TouchPoint? touchPointAboveThis { get; set; }

    public TouchPoint? touchPointBelowThis { get; set; }

    private PointTraceController Game => field ??= Node.FindInParents<PointTraceController>()!;

    public override void OnTouch()
    {
        // The finger that uncovered this point is still on it.
        if (!Listening || (touchPointAboveThis is not null && touchPointAboveThis == touchPointManager.previouslyClickedTouchPoint))
        {
            return;
        }

        touchPointManager.Report(this);
        Game._isTouching = true;
        if (IsTouched() && touchPointBelowThis is { } below && !below.IsTouched())
        {
            ChangeAlpha(0);
            below.Reset(touchPointManager.reduceTouchPointsAlpha);
        }
    }

    public override void SetTouched(bool value)
    {
        if (value)
        {
            onTouchEvent?.Invoke();
        }

        base.SetTouched(value);
        KillPulse();
    }

    public override void Reset(float alpha)
    {
        Game._isTouching = false;
        KillPulse();
        base.Reset(touchPointAboveThis?.IsTouched() == false ? 0 : alpha);
        onReset?.Invoke();
    }

    public void Pulse()
    {
        if (!pulsing)
        {
            return;
        }

        ChangeAlpha(1);
        if (!IsTouched())
        {
            _pulse ??= Node.TweenScale(1.3f, 0.5f).Swinging();
        }
    }

    public void KillPulse()
    {
        _pulse?.Kill();
        _pulse = null;
        ChangeScale(1);
    }

    public void ChangeScale(float scale) => Node.Scaled(scale);

    public void SetNextTouchPoint(Node next) => nextTouchPoint = next;
}
