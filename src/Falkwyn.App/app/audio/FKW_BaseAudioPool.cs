namespace FKW.Common;

/// <summary>Sounds by group; playing a group plays one of its clips at random.</summary>
public class FKW_BaseAudioPool(params AudioPool[] _audioPool) : Component
{
    public AudioClip[]? GetPool(AudioGroup group) => Array.Find(_audioPool, pool => pool._groupType == group)?._clips;

    public void PlayAudioGroup(AudioGroup group = AudioGroup.DEFAULT)
    {
        if (GetPool(group) is { Length: > 0 } clips)
        {
            FKW_AudioManager.Instance.PlayImmediateFx(clips);
        }
        else
        {
            FKW_Logger.LogWarning($"Error playing audio pool {group}: pool empty or null");
        }
    }

    protected void PlayDefault() => ErrorGuard.Run("Failed to play sounds", () => PlayAudioGroup());
}

/// <summary>Plays its default group each time it is enabled.</summary>
public sealed class FKW_AnimationPlaySound(params AudioPool[] pools) : FKW_BaseAudioPool(pools)
{
    protected override void OnEnable() => PlayDefault();
}

/// <summary>Plays its default group once, at start.</summary>
public sealed class FKW_AutoPlaySounds(params AudioPool[] pools) : FKW_BaseAudioPool(pools)
{
    protected override void OnStart() => PlayDefault();
}
