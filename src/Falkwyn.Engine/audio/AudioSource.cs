namespace Falkwyn.Engine;

/// <summary>Plays one clip, and any number of one-shots over it, for as long as it is enabled.</summary>
public sealed class AudioSource(AudioClip? clip = null) : Component
{
    private const int MostOneShots = 32;

    private readonly List<Playhead> _oneShots = [];
    private readonly SampleHistory _history = new();
    private AudioClip? _clip = clip;
    private Playhead? _playhead;
    private float? _lastGain;

    /// <summary>Setting another clip stops the source; setting the same one changes nothing.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (value != _clip)
            {
                Stop();
                _clip = value;
            }
        }
    }

    public bool Loop { get; set; }

    public bool PlayOnEnable { get; set; }

    public bool Mute { get; set; }

    public float Volume { get; set => field = MathEx.Clamp01(value); } = 1;

    /// <summary>The speed of play: 2 is an octave higher.</summary>
    public float Pitch { get; set; } = 1;

    /// <summary>Whether the clip is playing; one-shots do not count.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>The position in the clip, in seconds.</summary>
    public float Time
    {
        get => _playhead?.Time ?? 0;
        set => Cue()?.Time = value;
    }

    /// <summary>Plays on from a pause or from a <see cref="Time"/> that was set; otherwise, also while playing, from the start.</summary>
    public void Play()
    {
        if (IsPlaying)
        {
            Stop();
        }

        IsPlaying = IsActiveAndEnabled && Cue() is not null;
    }

    public void Pause() => IsPlaying = false;

    /// <summary>Plays on if paused, and otherwise does nothing.</summary>
    public void Resume() => IsPlaying = _playhead is not null;

    /// <summary>Stops and rewinds the clip. One-shots ring out.</summary>
    public void Stop() => (IsPlaying, _playhead) = (false, null);

    public void PlayOneShot(AudioClip clip, float volume = 1)
    {
        if (IsActiveAndEnabled && _oneShots.Count < MostOneShots)
        {
            _oneShots.Add(new Playhead(clip, volume));
        }
    }

    /// <summary>Fills the buffer with the latest samples played, as they were before volume and muting.</summary>
    public void GetOutputData(Span<float> samples) => _history.CopyLatest(samples);

    /// <summary>
    /// Fills a power of two of bins, from 0 Hz to half the mixer's rate, from the latest samples before volume and muting.
    /// The window is rectangular, and a full-scale tone gives 1.
    /// </summary>
    public void GetSpectrumData(Span<float> bins) => _history.Spectrum(bins);

    internal void MixInto(Span<float> mix, Span<float> own)
    {
        if (!IsPlaying && _oneShots.Count == 0)
        {
            _history.Clear();
            _lastGain = null;
            return;
        }

        own.Clear();
        if (IsPlaying && !_playhead!.AddTo(own, Pitch, Loop))
        {
            Stop();
        }

        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            if (!_oneShots[i].AddTo(own, Pitch, loop: false))
            {
                _oneShots.RemoveAt(i);
            }
        }

        _history.Append(own);

        // A change of volume is spread over the frame, because a step would click.
        var gain = Mute ? 0 : Volume;
        for (var i = 0; i < mix.Length; i++)
        {
            mix[i] += own[i] * float.Lerp(_lastGain ?? gain, gain, (float)i / mix.Length);
        }

        _lastGain = gain;
    }

    protected override void OnEnable()
    {
        AudioMixer.Current.Sources.Add(this);
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        AudioMixer.Current.Sources.Remove(this);
        Stop();
        _oneShots.Clear();
        _history.Clear();
    }

    private Playhead? Cue() => _playhead ??= _clip is null ? null : new Playhead(_clip);
}
