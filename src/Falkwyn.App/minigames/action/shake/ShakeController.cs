/*
 * Turns the phone's acceleration into a fill rate every frame and offers it, with the fixed drain,
 * to a bar. InitialiseMG must run first, as it collects the elements to shake and opens play.
 * Rising past the upper threshold starts those elements and raises the shaking event; sinking to
 * the lower one stops them. When the bar reports that it is full, play closes and completion
 * follows after a delay.
 */
namespace FKW.MiniGames.Shake;

/// <summary>Shake the phone hard enough to fill a draining bar. The content's rate sets how hard; the drain is always the same.</summary>
public sealed class ShakeController(float shakeLevelModifier = 1, int delayToWin = 1)
    : FKW_MiniGameBase<BleedRateData>, ISlideable, IWinable
{
    public const float DecayRate = 0.1f;

    private const float ShakingAbove = 0.3f;
    private const float StillBelow = 0.05f;

    private List<IShakeable> _shakeObjects = [];
    private bool _playing;

    public event Action? shaking;

    public event Action? stoppedShaking;

    public event Action? OnWin;

    /// <summary>Bar units gained a second.</summary>
    public float shakeLevel { get; private set; }

    public bool imageShaking { get; private set; }

    /// <summary>
    /// With a modifier of 1, a PuzzDiff.Limited of 0.5 gives 1 and a value of 1 gives 0.5, which
    /// takes twice the squared acceleration for the same level.
    /// </summary>
    public float ShakeLevelMuliplier => (1.5f - PuzzDiff.Limited) * shakeLevelModifier;

    public float canvasScale => _poiMeta._canvasScaleFactor;

    protected override string _typeID => PuzzleTypes.SHAKE;

    public override void InitialiseMG(MG_Meta meta)
    {
        base.InitialiseMG(meta);
        Physics.Gravity = new Vector2(0, -9.81f);
        _shakeObjects = Node.FindAll<IShakeable>();
        _playing = true;
        stoppedShaking?.Invoke();
    }

    public void CapShakeValue() => shakeLevel = Math.Clamp(shakeLevel, 0, 0.5f);

    public float ReturnDecayRate() => DecayRate;

    public float ReturnIncreaseRate() => shakeLevel;

    public void SetSliderValue(float value)
    {
    }

    public void SliderMaxed()
    {
        if (GameActive && _playing)
        {
            // Cleared first, so that a repeated report of a full bar does not win again. It also
            // keeps OnUpdate from announcing a stop after the win.
            _playing = false;
            OnWin?.Invoke();
            After(delayToWin, () => InvokeComplete(1));
        }
    }

    protected override BleedRateData ReadDiff(Q_VO_MG_PuzzleData stored, string key) => new(stored, key);

    /// <summary>
    /// Use takes the sensor at once; only its Dispose waits for the disabling.
    /// </summary>
    protected override void OnEnable() => WhenDisabled(Device.Sensors.Use(Sensor.Shake).Dispose);

    protected override void OnUpdate()
    {
        shakeLevel = ShakeLevelMuliplier * Time.Delta * Device.Motion.Acceleration.LengthSquared();
        CapShakeValue();
        // Two thresholds keep the display from flickering: a level of 0.2 neither starts nor stops
        // it.
        if (!imageShaking && shakeLevel > ShakingAbove)
        {
            ShowShaking(true);
            shaking?.Invoke();
            return;
        }

        if (shakeLevel > StillBelow)
        {
            shakeLevel -= 0.3f * Time.Delta;
        }

        if (imageShaking && shakeLevel <= StillBelow && _playing)
        {
            stoppedShaking?.Invoke();
            ShowShaking(false);
        }
    }

    private void ShowShaking(bool shake)
    {
        imageShaking = shake;
        _shakeObjects.ForEach(element => element.SetShaking(shake));
    }
}
