namespace FKW.MiniGames.Microphone;

/// <summary>The tune of a tap sequence and its wrong note. It reads the app's mute switch once, when it starts.</summary>
public sealed class FluteMusic(AudioSource audioSource, AudioClip errorSound) : Component
{
    private bool _muted;

    public void Play()
    {
        if (!_muted && !audioSource.IsPlaying)
        {
            audioSource.Play();
        }
    }

    public void Pause() => audioSource.Pause();

    public void Stop() => audioSource.Stop();

    public void ChangePitch(float pitchChange) => audioSource.Pitch += pitchChange;

    public void PlayError()
    {
        if (!_muted)
        {
            audioSource.PlayOneShot(errorSound);
        }
    }

    protected override void OnStart()
    {
        _muted = FKW_AudioManager.Instance.Mute;
        Pause();
    }
}
