using System.Runtime.InteropServices;

namespace Falkwyn.Engine;

/// <summary>Plays a local video file into an image, with its sound. Disabling it unloads the video.</summary>
public sealed class VideoPlayer(Image screen) : Component
{
    private readonly AudioSource _sound = new();
    private CancellationTokenSource? _preparing;
    private Ffmpeg? _file;
    private VideoFrames? _frames;
    private Texture? _texture;
    private double _time;

    /// <summary>Raised with the reason when a video cannot be prepared.</summary>
    public event Action<string>? Failed;

    /// <summary>The path of the file that <see cref="Prepare"/> loads.</summary>
    public string? Url { get; set; }

    public bool Loop { get; set; }

    public bool PrepareOnEnable { get; set; }

    public bool IsPrepared => _file is not null;

    public bool IsPlaying { get; private set; }

    /// <summary>In seconds; 0 until it is prepared.</summary>
    public double Length { get; private set; }

    /// <summary>The position in seconds.</summary>
    public double Time
    {
        get => _time;
        set
        {
            if (_file is not null)
            {
                _time = Math.Clamp(value, 0, Length);
                _sound.Time = (float)_time;
                _frames?.Dispose();
                _frames = new VideoFrames(_file, _time);
            }
        }
    }

    /// <summary>The program that decodes videos for every player made after it is set: ffmpeg, found on the path, by default.</summary>
    public static string Decoder { get; set; } = "ffmpeg";

    internal string Program { get; init; } = Decoder;

    /// <summary>Loads <see cref="Url"/> in the background and shows its first picture, or raises <see cref="Failed"/>.</summary>
    public void Prepare()
    {
        Unload();
        if (IsActiveAndEnabled && !string.IsNullOrEmpty(Url))
        {
            _preparing = new CancellationTokenSource();
            _ = PrepareAsync(new Ffmpeg(Program, Url), _preparing.Token);
        }
    }

    /// <summary>Plays on, or from the start once the video has ended. Does nothing until it is prepared.</summary>
    public void Play()
    {
        if (!IsPrepared || IsPlaying)
        {
            return;
        }

        if (_time >= Length)
        {
            Time = 0;
        }

        IsPlaying = true;
        PlaySound();
    }

    public void Pause()
    {
        IsPlaying = false;
        _sound.Pause();
    }

    protected override void OnAttached() => Node.Add(_sound);

    protected override void OnUpdate()
    {
        if (IsPlaying)
        {
            // The sound track may be shorter than the film, and have ended before a skip back.
            if (!_sound.IsPlaying && _time < _sound.Clip!.Length - Engine.Time.FrameDelta)
            {
                PlaySound();
            }

            _time = Math.Min(_time + Engine.Time.FrameDelta, Length);
        }

        ShowDuePicture();
        if (IsPlaying && _time >= Length)
        {
            Pause();
            if (Loop)
            {
                Play();
            }
        }
    }

    protected override void OnEnable()
    {
        if (PrepareOnEnable)
        {
            Prepare();
        }
    }

    protected override void OnDisable() => Unload();

    private async Task PrepareAsync(Ffmpeg file, CancellationToken cancel)
    {
        try
        {
            var (length, sound) = await Background.Run(() => file.ReadSoundAsync(cancel));
            cancel.ThrowIfCancellationRequested();
            _frames = new VideoFrames(file, 0);
            var hasPictures = await _frames.Begun;
            cancel.ThrowIfCancellationRequested();
            (_file, Length, _sound.Clip) = hasPictures ? (file, length, sound) : throw new IOException("The file holds no pictures.");
            ShowDuePicture();
        }
        catch (Exception error)
        {
            if (!cancel.IsCancellationRequested)
            {
                Log.Warning($"A video cannot be played. {error.Message}");
                Guard.Run(this, self => self.Failed?.Invoke(error.Message));
            }
        }
    }

    private void PlaySound()
    {
        _sound.Time = (float)_time;
        _sound.Resume();
    }

    private void ShowDuePicture()
    {
        using var frame = IsPrepared ? _frames?.Take(_time) : null;
        if (frame is null)
        {
            return;
        }

        if (_texture?.Size != new Vector2(frame.Width, frame.Height))
        {
            _texture?.Destroy();
            screen.Texture = _texture = new Texture(frame.Width, frame.Height);
        }

        _texture!.SetPixels(MemoryMarshal.Cast<byte, Color32>(frame.Pixels.Span));
    }

    private void Unload()
    {
        _preparing?.Cancel();
        _frames?.Dispose();
        _texture?.Destroy();
        (_preparing, _file, _frames, _texture, _sound.Clip) = (null, null, null, null, null);
        (IsPlaying, _time, Length) = (false, 0, 0);
    }
}
