namespace FKW.MiniGames.Microphone;

/// <summary>Fill a draining bar by shouting. Its rates are the template's: the content's rate is read but not used.</summary>
/// <param name="_decayRate">The bar's drain, a second.</param>
/// <param name="_fullShoutRate">What a full shout gains, in bars a second.</param>
public sealed class ShoutController(float _decayRate = 0.25f, float _fullShoutRate = 1.2f, float delayOnComplete = 2)
    : FKW_MiniGameBase<BleedRateData>, ISlideable, IWinable
{
    private const float PatienceSeconds = 3;

    // A shout is measured where its strength lies, above the hum of the voice's pitch and below the hiss of breath: humming puts
    // little there, and noise no more than its share, so neither passes for a shout by being loud over the whole spectrum.
    private const float LowestHertz = 700;
    private const float HighestHertz = 4000;

    // The level of that band, in decibels of full scale, from which a voice starts to gain, and at which it gains in full.
    private const float QuietestShout = -27;
    private const float FullShout = -18;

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

    /// <summary>The band's level in decibels of full scale, from a spectrum of the mixer's output as audio sources give it.</summary>
    private static float ShoutLevel(ReadOnlySpan<float> spectrum)
    {
        var hertzPerBin = AudioMixer.SampleRate / 2f / spectrum.Length;
        var power = 0f;
        for (var bin = (int)(LowestHertz / hertzPerBin); bin <= HighestHertz / hertzPerBin && bin < spectrum.Length; bin++)
        {
            // A sine of amplitude a shows as a bin of a, and holds a power of a squared over two.
            power += spectrum[bin] * spectrum[bin] / 2;
        }

        return 10 * MathF.Log10(MathF.Max(power, 1e-12f));
    }

    protected override void OnUpdate()
    {
        _listener.GetSpectrumData(_spectrum);
        var strength = MathEx.Clamp01((ShoutLevel(_spectrum) - QuietestShout) / (FullShout - QuietestShout));
        shoutLevel = Input.IsHeld(Key.H) ? 2 : _fullShoutRate * strength;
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
