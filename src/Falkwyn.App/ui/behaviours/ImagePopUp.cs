namespace FKW.Common.UI;

/// <summary>Grows its node from nothing, a little too far, when it starts.</summary>
public sealed class ImagePopUp : Component
{
    protected override void OnStart() => Node.Scaled(0).TweenScale(1, 0.7f).Ease(Ease.OutBack);
}
