namespace FKW.MiniGames.PointTrace;

/// <summary>Celebrates a win and only then reports it: draws back from the tree, rings each crystal, and lights it up.</summary>
public sealed class CrystalTreeEffect(Node touchPointContainer, Image glowTreeImage, AudioSource audioSource, AudioClip completeAudioClip)
    : WinEffect
{
    private const float FullGlow = -40;
    private const float Beat = 0.3f;

    /// <summary>The seconds that drawing back takes.</summary>
    public float animationSpeed { get; init; } = 2;

    public float zoomedOutScaleAmount { get; init; } = 0.3f;

    public float glowSpeed { get; init; } = 10;

    public string shaderString { get; init; } = Shaders.GlowFade;

    public void TriggerEffect()
    {
        touchPointContainer.SetParent(Node, keepWorldPosition: true);
        Node.TweenScale(zoomedOutScaleAmount, animationSpeed).OnComplete(GlowGems);
    }

    public void GlowGems() => StartRoutine(Celebrate());

    protected override void Play() => TriggerEffect();

    protected override void OnStart()
    {
        // As vector art the tree would be rasterised again and again while it shrinks; close up, the softness reads as depth. It
        // is made pixels only here, when it is played, rather than for the game's dormant instance that is only asked things.
        glowTreeImage.Texture = glowTreeImage.Sprite!.Texture;
        glowTreeImage.Material!.SetFloat(shaderString, 0);
        audioSource.Mute = FKW_AudioManager.Instance.Mute;
    }

    private IEnumerator<Wait> Celebrate()
    {
        foreach (var crystal in Rng.Shuffled(touchPointContainer.FindAll<TouchPoint>()))
        {
            yield return Wait.Seconds(0.2f);
            crystal.Node.TweenScale(0.7f, Beat);
            crystal.Node.TweenScale(1, Beat).Delay(Beat);
            crystal.image.TweenColor(Color.White, Beat);
            crystal.image.TweenColor(crystal.image.Color, Beat).Delay(Beat);
            audioSource.Play();
            audioSource.Pitch += 0.005f;
        }

        (audioSource.Pitch, audioSource.Clip) = (0.7f, completeAudioClip);
        audioSource.Play();
        yield return Wait.Over(-FullGlow / glowSpeed, share => glowTreeImage.Material!.SetFloat(shaderString, FullGlow * share));
        Node.FindInParents<PointTraceController>()!.TriggerWin();
    }
}
