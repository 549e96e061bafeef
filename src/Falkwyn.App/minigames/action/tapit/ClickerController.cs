namespace FKW.MiniGames.TapIt;

/// <summary>Tap often enough to fill a draining bar.</summary>
/// <param name="_scalingImage">Rocks while the game runs, if it carries a <see cref="Jiggle"/>.</param>
public sealed class ClickerController(Node? _scalingImage = null, float delayOnWin = 1)
    : FKW_MiniGameBase<BleedRateData>, ISlideable, IWinable
{
    private float _boost;
    private float _sliderValue;
    private bool _win;

    public event Action? OnWin;

    public float DecayRate => PuzzDiff.Limited;

    protected override string _typeID => PuzzleTypes.TAP_IT;

    public override void InitialiseMG(MG_Meta meta)
    {
        base.InitialiseMG(meta);
        _scalingImage?.Get<Jiggle>()?.JiggleRotateLoop();
    }

    /// <summary>One tap. It renews the boost; taps do not add up.</summary>
    public void IncreaseScore()
    {
        if (GameActive)
        {
            _boost = DecayRate + 0.4f;
        }
    }

    public float ReturnSliderValue() => _sliderValue;

    public float ReturnDecayRate() => DecayRate;

    public float ReturnIncreaseRate() => _boost;

    public void SetSliderValue(float value) => _sliderValue = value;

    public void SliderMaxed()
    {
        if (!_win)
        {
            (_win, _boost) = (true, 0);
            OnWin?.Invoke();
            After(delayOnWin, () => InvokeComplete(1));
        }
    }

    protected override BleedRateData ReadDiff(Q_VO_MG_PuzzleData stored, string key) => new(stored, key);

    protected override void OnUpdate() => _boost = MathF.Max(0, _boost - Time.Delta);
}
