namespace FKW.MiniGames;

/// <summary>A sound for a template to wire to an event.</summary>
public sealed class FKW_PlaySound(AudioClip clip) : Component
{
    private AudioSource? _loop;

    public void Play() => FKW_AudioManager.Instance.PlayImmediateFx(clip);

    /// <summary>Plays until the node is deactivated.</summary>
    public void PlayOnLoop()
    {
        if (_loop is null)
        {
            var audio = FKW_AudioManager.Instance;
            _loop = Node.Add(new AudioSource(clip) { Loop = true, Mute = audio.Mute });
            audio.OnMuteToggle += FollowMute;
            WhenDestroyed(() => audio.OnMuteToggle -= FollowMute);

            void FollowMute() => _loop!.Mute = audio.Mute;
        }

        if (!_loop.IsPlaying)
        {
            _loop.Play();
        }
    }
}
