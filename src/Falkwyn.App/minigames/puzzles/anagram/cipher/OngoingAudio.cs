namespace FKW.MiniGames.Anagram;

/// <summary>Fades a looping sound in and out, unless the app was muted when it started.</summary>
public sealed class OngoingAudio(AudioSource audioSource) : Component
{
    private bool _muted;

    public void Play()
    {
        if (_muted)
        {
            return;
        }

        audioSource.Volume = 0;
        FadeTo(0.5f);
        if (!audioSource.IsPlaying)
        {
            audioSource.Play();
        }
    }

    public void Stop() => FadeTo(0);

    protected override void OnStart() => _muted = FKW_AudioManager.Instance.Mute;

    private void FadeTo(float volume)
    {
        audioSource.KillTweens();
        audioSource.TweenVolume(volume, 0.4f);
    }
}
