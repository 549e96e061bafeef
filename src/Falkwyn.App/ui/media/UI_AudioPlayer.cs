/*
 * Drives one recording's buttons, progress bar and level bars from the state of the shared source.
 * Initialise clears what was there and builds one bar for each stretch of the new clip. While that
 * clip plays, OnUpdate feeds output samples to the bars and redraws through ConfigureUI, which
 * asks the source afresh each time, so a stop that came from elsewhere shows here too.
 */
namespace FKW.Common.UI;

/// <summary>Plays a recording on the app's one shared source, so that starting it stops any other.</summary>
public sealed class UI_AudioPlayer(Template _barPrefab, Node _barContentArea, Node _progressBar, Node _btnPlay, Node _btnPause) : Component
{
    private readonly List<UI_AudioBar> _AudioBars = [];
    private AudioClip? _soundClip;
    private float[] _spectrumData = [];
    /// <summary>
    /// Set by OnPlay, so that OnUpdate notices when the clip no longer plays and redraws once more.
    /// </summary>
    private bool _playing;

    /// <summary>In seconds.</summary>
    public int _skipAmount { get; init; } = 10;

    public int _samples { get; init; } = 1024;

    public int _barCount { get; init; } = 26;

    public float _minScale { get; init; }

    public float _maxScale { get; init; } = 1;

    /// <summary>The height that a bar loses in a second.</summary>
    public float _scaleSpeed { get; init; } = 1.5f;

    public CanvasGroup CanGroup => field ??= Node.GetOrAdd<CanvasGroup>();

    private static FKW_AudioSource Shared => FKW_AudioSource.Instance;

    private bool IsPlaying => Shared.IsThisPlaying(_soundClip);

    /// <summary>Without a clip, the one before stays.</summary>
    public void Initialise(AudioClip? clip)
    {
        TearDown();
        if (clip is not null)
        {
            (_soundClip, _spectrumData) = (clip, new float[_samples]);
            foreach (var loudness in Outline(clip, _barCount))
            {
                var bar = _barPrefab.Instantiate<UI_AudioBar>(_barContentArea);
                bar.Initialise(_minScale, _maxScale, _scaleSpeed);
                bar.SetOutline(loudness);
                _AudioBars.Add(bar);
            }
        }

        ConfigureUI();
    }

    /// <summary>Stops the shared source, whatever it plays.</summary>
    public void TearDown()
    {
        _barContentArea.DestroyChildren();
        _AudioBars.Clear();
        ShowProgress(0);
        FKW_AudioSource.Existing?.AudioS.Stop();
        _playing = false;
    }

    public void ConfigureUI() => this.Guarded(() =>
    {
        CanGroup.Interactable = _soundClip is not null;
        _btnPlay.SetActive(!IsPlaying);
        _btnPause.SetActive(IsPlaying);
        // A paused clip keeps the progress it had; one that neither plays nor is paused goes back
        // to 0.
        if (!Shared.IsThisPaused(_soundClip))
        {
            ShowProgress(IsPlaying ? MathEx.InverseLerp(0, _soundClip!.Length, Shared.AudioS.Time) : 0);
        }
    });

    public void SetActive(bool active) => CanGroup.Interactable = active;

    public void OnPlay()
    {
        Shared.AudioS.Clip = _soundClip;
        Shared.AudioS.Play();
        _playing = true;
        ConfigureUI();
    }

    public void OnPause()
    {
        if (IsPlaying)
        {
            Shared.AudioS.Pause();
        }

        ConfigureUI();
    }

    public void OnSkip()
    {
        if (IsPlaying)
        {
            // Goes back, not forward: from 4 seconds, a skip of 10 lands on 0.
            Shared.AudioS.Time = Math.Max(Shared.AudioS.Time - _skipAmount, 0);
        }

        ConfigureUI();
    }

    protected override void OnEnable() => ConfigureUI();

    protected override void OnDisable()
    {
        // Stops only its own clip, so a player that is hidden does not silence another.
        if (FKW_AudioSource.Existing is { } shared && shared.IsThisPlaying(_soundClip))
        {
            shared.AudioS.Stop();
        }
    }

    protected override void OnUpdate()
    {
        if (IsPlaying)
        {
            Shared.AudioS.GetOutputData(_spectrumData);
            foreach (var (i, bar) in _AudioBars.Index())
            {
                // With 1024 samples and 26 bars the step is 39, so the last bar reads sample 975.
                // SetScale counts a negative sample as 0.
                bar.SetScale(_spectrumData[i * (_samples / _barCount)]);
            }

            ConfigureUI();
        }
        else if (_playing)
        {
            _playing = false;
            ConfigureUI();
        }
    }

    /// <summary>The loudness of each of so many equal stretches, as a share of the loudest.</summary>
    private static IEnumerable<float> Outline(AudioClip clip, int stretches)
    {
        var sums = new float[stretches];
        var samples = clip.Samples;
        // Reads only about 20,000 samples of a long clip: 1,000,000 give a stride of 50.
        var stride = Math.Max(1, samples.Length / 20_000);
        for (var i = 0; stretches > 0 && i < samples.Length; i += stride)
        {
            // The long keeps the product from overflowing on long clips. As i is below the length,
            // the result stays below stretches: sample 500 of 1,000, in 26 stretches, adds to sum
            // 13.
            sums[(long)i * stretches / samples.Length] += Math.Abs(samples[i]);
        }

        return sums.Select(sum => MathEx.InverseLerp(0, sums.Max(), sum));
    }

    private void ShowProgress(float share)
    {
        _progressBar.LocalScale = new Vector2(share, 1);
        foreach (var (i, bar) in _AudioBars.Index())
        {
            // At a share of 0.5, bars 0 to 12 of 26 are heard.
            bar.SetHeard(i < share * _AudioBars.Count);
        }
    }
}
