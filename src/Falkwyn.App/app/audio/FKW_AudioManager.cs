namespace FKW.Common;

/// <summary>Plays the sound effects, and holds the run's mute switch and volume; neither is stored.</summary>
public sealed class FKW_AudioManager : SimpleSingleton<FKW_AudioManager>
{
    public event Action? OnMuteToggle;

    public AudioSource MusicSource => field ??= Node.Add(new AudioSource());

    public AudioSource FxSource => field ??= Node.Add(new AudioSource());

    public float MasterVol { get; set; } = 1;

    public bool Mute
    {
        get;
        set
        {
            field = value;
            MuteAudio();
        }
    }

    public bool ReturnMuted() => Mute;

    public void MuteAudio()
    {
        MusicSource.Mute = FxSource.Mute = Mute;
        OnMuteToggle?.Invoke();
    }

    public void PlayImmediateFx(AudioClip? clip)
    {
        if (Mute)
        {
            return;
        }

        if (clip is null)
        {
            FKW_Logger.LogError("Failure to play single audio clip, clip is null");
            return;
        }

        FxSource.PlayOneShot(clip);
    }

    public void PlayImmediateFx(AudioClip[]? clips)
    {
        // Its own randomness, so that a sound does not change what a seeded game deals next.
        if (clips is { Length: > 0 })
        {
            PlayImmediateFx(clips[Random.Shared.Next(clips.Length)]);
        }
    }

    public void SetVolume(float value) => AudioMixer.Current.Volume = MasterVol = value;
}
