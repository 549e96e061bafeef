namespace FKW.MiniGames.Microphone;

/// <summary>Fill a draining bar by making noise. Its rates are the template's: the content's rate is read but not used.</summary>
/// <param name="_decayRate">Both the bar's drain and the fall of the level, a second.</param>
/// <param name="_shoutLevelValue">The loudness, summed over the spectrum, that gains one bar a second.</param>
public sealed class ShoutController(float _decayRate = 0.25f, float _shoutLevelValue = 5, float delayOnComplete = 2)
    : FKW_MiniGameBase<BleedRateData>, ISlideable, IWinable
{
    private const float PatienceSeconds = 3;

    private readonly float[] _spectrum = new float[1024];

    // Muted, or the speaker would feed the microphone; the spectrum is taken before muting.
    private readonly AudioSource _listener = new() { Loop = true, Mute = true };
    private bool _recording;
    private bool _won;

    public event Action? OnWin;

    /// <summary>Raised by <see cref="Win"/>, but not by a full bar.</summary>
    public event Action? OnWinEvent;

    /// <summary>The microphone has delivered nothing for some seconds since it was opened. The game goes on waiting.</summary>
    public event Action? MicrophoneSilent;

    public bool winOnMaxedSlider { get; init; } = true;

    public float shoutLevel { get; private set; }

    public override string[] Permissions => [MiniGamePermissions.MICROPHONE];

    protected override string _typeID => PuzzleTypes.MICROPHONE;

    public override void InitialiseMG(MG_Meta meta)
    {
        base.InitialiseMG(meta);
        _recording = true;
        StartRoutine(Listen(Device.Microphone.Start(60, 16_000)));
    }

    public override void TearDown()
    {
        StopListening();
        base.TearDown();
    }

    public float ReturnDecayRate() => _decayRate;

    public float ReturnIncreaseRate() => shoutLevel;

    public void SetSliderValue(float value)
    {
    }

    public void SliderMaxed()
    {
        if (winOnMaxedSlider)
        {
            Finish(null);
        }
    }

    public void Win() => Finish(OnWinEvent);

    public void TriggerWin() => Win();

    protected override BleedRateData ReadDiff(Q_VO_MG_PuzzleData stored, string key) => new(stored, key);

    protected override void OnCreate() => Node.Add(_listener);

    protected override void OnUpdate()
    {
        _listener.GetSpectrumData(_spectrum);
        var loudness = 0f;
        foreach (var bin in _spectrum)
        {
            loudness += MathF.Abs(bin);
        }

        shoutLevel = Input.IsHeld(Key.H) ? 2 : MathF.Max(0, loudness / _shoutLevelValue - _decayRate * Time.Delta);
    }

    protected override void OnDestroy() => StopListening();

    private IEnumerator<Wait> Listen(AudioClip recording)
    {
        var warning = After(PatienceSeconds, () => MicrophoneSilent?.Invoke());
        yield return Wait.Until(() => recording.RecordPosition > 0 || !_recording);
        warning.Stop();
        if (_recording)
        {
            _listener.Clip = recording;
            _listener.Play();
        }
    }

    private void Finish(Action? announce)
    {
        if (GameActive && !_won)
        {
            _won = true;
            OnWin?.Invoke();
            announce?.Invoke();
            StopListening();
            After(delayOnComplete, () => InvokeComplete(1));
        }
    }

    private void StopListening()
    {
        // Only its own recording: by the time this game is destroyed, the next may have opened the microphone.
        if (_recording)
        {
            _recording = false;
            Device.Microphone.End();
            _listener.Stop();
        }
    }
}
