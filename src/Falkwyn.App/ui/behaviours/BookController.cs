namespace FKW.Common.UI;

/// <summary>A book's cover that swings about its pivot, at degrees a second. Its decor is its outer face.</summary>
public sealed class BookController(Node bookDecor, float openSpeed, float closeSpeed, float maxRotationAngle = 180) : Component
{
    private const float Upright = 89;

    private bool _animating;

    /// <summary>Raised when the cover begins to open.</summary>
    public event Action? onBookOpens;

    /// <summary>Raised when the cover has shut.</summary>
    public event Action? onBookClose;

    public bool IsShut => MathEx.Repeat(Angle, 360) is 0 or >= 355;

    private float Angle { get => Node.LocalAngles.Y; set => Node.LocalAngles = new Vector3(0, value, 0); }

    public void Open()
    {
        if (!_animating && IsShut)
        {
            StartRoutine(Opening());
        }
    }

    public void Close()
    {
        if (!_animating && !IsShut)
        {
            StartRoutine(Closing());
        }
    }

    // Deactivation ends a swing, and the cover must not stay locked.
    protected override void OnDisable() => _animating = false;

    private IEnumerator<Wait> Opening()
    {
        Angle = 0;
        onBookOpens?.Invoke();
        Node.BringToFront();
        yield return Wait.For(Swing(maxRotationAngle, openSpeed));
    }

    private IEnumerator<Wait> Closing()
    {
        Angle = maxRotationAngle;
        bookDecor.SetActive(false);
        yield return Wait.For(Swing(0, closeSpeed));
        onBookClose?.Invoke();
    }

    private IEnumerator<Wait> Swing(float to, float speed)
    {
        _animating = true;
        while (Angle != to)
        {
            Angle = MathEx.MoveTowards(Angle, to, speed * Time.Delta);
            if (bookDecor.ActiveSelf != Angle < Upright)
            {
                Node.BringToFront();
                bookDecor.SetActive(Angle < Upright);
            }

            yield return Wait.Frame;
        }

        _animating = false;
    }
}
