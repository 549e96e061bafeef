/*
 * Animates one clock of the clockwork intro. Start and each return from above roll new looks;
 * every frame then lowers a falling clock and turns the spirals and the face in opposite
 * directions. A dismissal ends the turning and the returns, shrinks the clock to nothing and
 * destroys its node.
 */
namespace FKW.Quest;

/// <summary>A clock face that turns against the spirals around it. One that drops comes back from above with new looks.</summary>
public sealed class Q_ProcClock(bool _drop, Graphic[] _spirals, Image _clock, Color[] _colours, CanvasGroup _cGroup) : Component
{
    private float _spin;
    private float _fallPerFrame;
    private bool _dying;

    /// <summary>
    /// The clock's height in the units of the phone's display, used as the margin by which it must
    /// clear the screen's edges.
    /// </summary>
    private float ScreenHeight => Node.Height * Display.Phone.Scale;

    public void Randomise(bool setHeight)
    {
        _spin = Rng.Range(10, 20) * (Rng.Value < 0.5f ? -1 : 1);
        _fallPerFrame = Rng.Range(1f, 5f);
        if (_drop)
        {
            _cGroup.Alpha = Rng.Range(0.1f, 0.4f);
            Node.Size = new Vector2(Rng.Range(20, 80));
            // The new size is set before this, because ScreenHeight reads the node's height and
            // the clock has to start wholly above the screen.
            var y = setHeight ? Display.Phone.Height + ScreenHeight : Node.Position.Y;
            Node.Position = new Vector2(Rng.Range(0, (int)Display.Phone.Width), y);
        }

        foreach (var (index, spiral) in _spirals.Index())
        {
            spiral.Color = Rng.Pick(_colours);
            spiral.Node.LocalRotation = Rng.Range(0f, 360f) + 5 * index;
        }
    }

    public void ScaleScale(float factor) => Node.LocalScale = new Vector2(factor);

    public void FlagDying(float dur)
    {
        _dying = true;
        StartRoutine(Shrink(dur));
    }

    public void Destroy() => Node.Destroy();

    /// <summary>
    /// Keeps the height that the template gave, so the clocks start spread out and not all at the
    /// top.
    /// </summary>
    protected override void OnStart() => Randomise(false);

    protected override void OnUpdate()
    {
        if (_drop)
        {
            Node.Position -= new Vector2(0, _fallPerFrame);
        }

        if (_dying)
        {
            // A dying clock goes on falling while it shrinks, but must not be sent back to the top
            // with new looks.
            return;
        }

        // At a scaled height of 120, a clock comes back once it is below -120, and restarts 120
        // above the top if its new size is the same.
        if (Node.Position.Y < -ScreenHeight)
        {
            Randomise(true);
        }

        Array.ForEach(_spirals, spiral => spiral.Node.LocalRotation += _spin * Time.Delta);
        _clock.Node.LocalRotation -= _spin * Time.Delta;
    }

    private IEnumerator<Wait> Shrink(float seconds)
    {
        // The share runs up to 1, so the scale falls from 1 to 0 before the node is destroyed.
        yield return Wait.Over(seconds, share => ScaleScale(1 - share));
        Destroy();
    }
}
