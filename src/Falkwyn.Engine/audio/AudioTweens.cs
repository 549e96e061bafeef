/*
 * Hands Tweens.Float a getter and setter for the volume, with the source as target.
 */
namespace Falkwyn.Engine;

/// <summary>Tweens of sound.</summary>
public static class AudioTweens
{
    public static Tween TweenVolume(this AudioSource source, float to, float seconds) =>
        Tweens.Float(source, () => source.Volume, to, seconds, volume => source.Volume = volume);
}
