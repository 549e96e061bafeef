namespace FKW.Common.UI;

/// <summary>Fades its node out and, if it is given a time to, back in that long after the trigger.</summary>
public sealed class HideForDuration(float showAfterDuration, float duration = 0.5f) : Component
{
    public void TriggerFadeHide()
    {
        var group = Node.GetOrAdd<CanvasGroup>();
        group.TweenFade(0, duration);
        if (showAfterDuration > 0)
        {
            After(showAfterDuration, () => group.TweenFade(1, duration));
        }
    }
}
