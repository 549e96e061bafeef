/*
 * Keeps a video's controls in step with its player. Each frame ConfigureUI reads the player
 * afresh, so the buttons, spinner, overlay and progress need no events to follow it; the only
 * state held here is whether the download or the player failed. The buttons act through Control,
 * which leaves the player alone until the video is loaded.
 */
namespace FKW.Common.UI;

/// <summary>The controls of a video, with a spinner until it is loaded and an overlay if it cannot be.</summary>
public sealed class UI_VideoPlayer(
    VideoPlayer _vPlay, Button _back, Button _forward, Button _play, Button _pause,
    CanvasGroup _controlsCanvas, CanvasGroup _loadingSpinner, CanvasGroup _failUI, Node _progressBar) : UI_CanvasGroup
{
    private bool _videoFailure;

    /// <summary>In seconds.</summary>
    public double _skipAmount { get; init; } = 10;

    /// <summary>
    /// A looping video counts as loaded even while it is not prepared.
    /// </summary>
    public bool VideoLoaded() => _vPlay.IsPrepared || _vPlay.Loop;

    /// <param name="success">Whether the download succeeded.</param>
    /// <param name="path">The local file.</param>
    public void LoadVideo(bool success, string? path)
    {
        // A successful download clears an earlier failure; a failed one leaves the player's Url as
        // it was.
        _videoFailure = !success;
        if (success)
        {
            _vPlay.Url = path;
            _vPlay.Prepare();
        }

        ConfigureUI();
    }

    public void PlayVideo() => Control(_vPlay.Play);

    public void StopVideo() => Control(_vPlay.Pause);

    public void Back10() => Control(() => _vPlay.Time = Math.Max(_vPlay.Time - _skipAmount, 0));

    /// <summary>
    /// Stops at the end: at 55 of 60 seconds, a step of 10 gives 60.
    /// </summary>
    public void Forward10() => Control(() => _vPlay.Time = Math.Min(_vPlay.Time + _skipAmount, _vPlay.Length));

    public void SetActive(bool active) => CanvasGroup.Interactable = active;

    public void ConfigureUI() => this.Guarded(() =>
    {
        var loaded = VideoLoaded();
        (_controlsCanvas.Interactable, _controlsCanvas.Alpha) = (loaded, loaded ? 1 : 0.35f);
        // The spinner also goes after a failure, as the overlay then takes its place.
        _loadingSpinner.Alpha = loaded || _videoFailure ? 0 : 1;
        _failUI.Alpha = _videoFailure ? 1 : 0;
        _play.Node.SetActive(!_vPlay.IsPlaying);
        _pause.Node.SetActive(_vPlay.IsPlaying);
        _progressBar.LocalScale = new Vector2(MathEx.InverseLerp(0, (float)_vPlay.Length, (float)_vPlay.Time), 1);
    });

    protected override void OnCreate()
    {
        ConfigureUI();
        _back.Clicked += Back10;
        _forward.Clicked += Forward10;
        _play.Clicked += PlayVideo;
        _pause.Clicked += StopVideo;
        _vPlay.Failed += reason =>
        {
            FKW_Logger.LogWarning($"The video cannot be played: {reason}");
            // The overlay follows at the next OnUpdate.
            _videoFailure = true;
        };
    }

    protected override void OnAttached() => _vPlay.PrepareOnEnable = true;

    protected override void OnUpdate() => ConfigureUI();

    private void Control(Action action)
    {
        if (VideoLoaded())
        {
            action();
        }

        ConfigureUI();
    }
}
