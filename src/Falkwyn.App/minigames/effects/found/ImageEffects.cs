namespace FKW.MiniGames;

/// <summary>Swells a found picture for a moment, and then leaves it faint.</summary>
public abstract class ImageEffects(float completedAlpha) : Component, IImageEffector
{
    public float scaleAmount { get; init; } = 1.7f;

    public virtual void ApplyCompletedAnimation(Image image, bool completedEffectAfter)
    {
        var swell = Swell(image);
        if (completedEffectAfter)
        {
            swell.OnComplete(() => ApplyCompletedEffect(image));
        }
    }

    public void ApplyCompletedEffect(Image image) => image.Alpha = completedAlpha;

    public void OnCorrectClick(Image image) => Swell(image);

    public void ChangeColour(Image image, Color colour) => image.Color = colour;

    private Tween Swell(Image image)
    {
        image.Node.KillTweens();
        return image.Node.Scaled(1).TweenScale(scaleAmount, 0.5f).ThereAndBack();
    }
}

/// <summary>Also fires the burst below it, if there is one.</summary>
public sealed class StandardImageEffects() : ImageEffects(0.3f)
{
    public override void ApplyCompletedAnimation(Image image, bool completedEffectAfter)
    {
        base.ApplyCompletedAnimation(image, completedEffectAfter);
        Node.Find<Explosion>()?.TriggerExplosion(image.Node.Position, 1, 1000);
    }
}

/// <summary>Always leaves the picture half burnt away.</summary>
public sealed class FireImageEffects() : ImageEffects(0.5f)
{
    public override void ApplyCompletedAnimation(Image image, bool completedEffectAfter) => base.ApplyCompletedAnimation(image, true);
}
