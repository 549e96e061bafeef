/*
 * Runs a bar as a contest between a steady drain and the player's effort. At start it finds the
 * ISlideable above it, and throws if there is none; the drain rate is read at the end of that
 * first frame and is zero until then. Each update drains, then fills, then passes the resulting
 * value to the game and to listeners, and last reports a change of direction. Later steps thus see
 * the settled value of the frame.
 */
namespace FKW.MiniGames;

/// <summary>A bar, the slider on its node, that drains by itself and fills with the effort that the game above it reports.</summary>
public sealed class DecayingSliderScript : Component
{
    private const float MaxIncreaseRate = 10;

    private ISlideable _game = null!;
    private float _decayRate;
    private float _previousValue;
    private int _direction;
    /// <summary>
    /// Turns false when the bar fills with stopPlayingAtMax set, and nothing here turns it back:
    /// draining and filling end for good, while value reports go on.
    /// </summary>
    private bool _playing = true;

    public event Action? SliderFullEvent;

    /// <summary>Raised in every frame in which the bar stands empty.</summary>
    public event Action? SliderEmptyEvent;

    /// <summary>Raised every frame.</summary>
    public event Action<float>? sliderValueChange;

    public event Action? OnSliderStartedIncreasing;

    public event Action? OnSliderStartedDecreasing;

    public bool stopPlayingAtMax { get; init; } = true;

    public Graphic? fillImage { get; init; }

    public Color startColour { get; init; }

    public Color endColour { get; init; }

    /// <summary>The change in one frame that counts as moving.</summary>
    public float eventTriggerThreshold { get; init; } = 0.1f;

    private Slider Bar => field ??= Node.Require<Slider>();

    public float ReturnSliderValue() => Bar.Value;

    /// <summary>
    /// Ends the drain alone; effort can still fill the bar, since _playing is left as it was.
    /// </summary>
    public void Stop() => _decayRate = 0;

    public void ChangeColour() => fillImage?.Color = Color.Lerp(startColour, endColour, MathEx.Clamp01(Bar.Value));

    protected override void OnStart()
    {
        _game = Node.FindInParents<ISlideable>() ?? throw new InvalidOperationException($"{this} has no game above it.");
        Node.FindInParents<IWinable>()?.OnWin += Stop;
        _previousValue = Bar.Value;
        StartRoutine(ReadDecayRate());
    }

    protected override void OnUpdate()
    {
        if (_playing)
        {
            Bar.Value -= _decayRate * Time.Delta;
            if (Bar.Value == 0)
            {
                SliderEmptyEvent?.Invoke();
            }
        }

        // A negative rate counts as zero, so effort cannot drain the bar.
        var increaseRate = Math.Clamp(_game.ReturnIncreaseRate(), 0, MaxIncreaseRate);
        if (_playing)
        {
            Bar.Value += increaseRate * Time.Delta;
            if (Bar.Value >= Bar.Max)
            {
                _game.SliderMaxed();
                SliderFullEvent?.Invoke();
                _playing = !stopPlayingAtMax;
            }
        }

        _game.SetSliderValue(Bar.Value);
        sliderValueChange?.Invoke(Bar.Value);
        ReportDirection();
    }

    private IEnumerator<Wait> ReadDecayRate()
    {
        yield return Wait.EndOfFrame;
        _decayRate = _game.ReturnDecayRate();
    }

    private void ReportDirection()
    {
        var change = Bar.Value - _previousValue;
        // With the threshold at 0.1, a change of 0.15 in a frame gives 1 and one of 0.05 gives 0.
        // A still frame resets the stored direction, so the next rise is announced again.
        var direction = MathF.Abs(change) > eventTriggerThreshold ? MathF.Sign(change) : 0;
        if (direction != 0 && direction != _direction && _playing && Bar.Value > 0)
        {
            (direction > 0 ? OnSliderStartedIncreasing : OnSliderStartedDecreasing)?.Invoke();
        }

        (_direction, _previousValue) = (direction, Bar.Value);
    }
}
