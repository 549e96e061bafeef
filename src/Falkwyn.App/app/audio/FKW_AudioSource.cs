namespace FKW.Common;

/// <summary>The one source on which recordings play, so that starting one stops another. The mute switch spares it.</summary>
public sealed class FKW_AudioSource : SimpleSingleton<FKW_AudioSource>
{
    public AudioSource AudioS => field ??= Node.Add(new AudioSource());

    public bool IsThisLoaded(AudioClip? clip) => clip is not null && AudioS.Clip == clip;

    public bool IsThisPlaying(AudioClip? clip) => IsThisLoaded(clip) && AudioS.IsPlaying;

    public bool IsThisPaused(AudioClip? clip) => IsThisLoaded(clip) && !AudioS.IsPlaying;
}
