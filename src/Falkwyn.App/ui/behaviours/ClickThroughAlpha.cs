namespace FKW.Common.UI;

/// <summary>Lets the pointer through the nearly transparent pixels of the image on its node.</summary>
public sealed class ClickThroughAlpha(float AlphaThreshold = 0.1f) : Component
{
    protected override void OnStart() => Node.Require<Image>().AlphaHitThreshold = AlphaThreshold;
}
