namespace FKW.Common.UI;

/// <summary>Wipes the image on its node in behind a glowing front, shortly after it starts.</summary>
public sealed class FKW_DistortFadeIn(bool _fadeUp = false) : Component
{
    protected override void OnStart()
    {
        var image = Node.Require<Image>();
        var material = image.Material = image.Material?.Copy() ?? new Material(Shaders.Reveal);
        material.SetFloat(Shaders.GlowRotation, _fadeUp ? 360 : 0);
        material.SetFloat(Shaders.GlowFade, 0);

        // A tween, unlike a routine, outlasts a deactivation, which would leave the picture hidden for good.
        Tweens.Float(this, 0, 10, 1, fade => material.SetFloat(Shaders.GlowFade, fade)).Ease(Ease.Linear).Delay(0.5f);
    }
}
