namespace FKW.Common.UI;

/// <summary>The team's photo. A retaken one keeps its path, so the photo counter forces a new download.</summary>
public sealed class UI_TeamImage(Sprite? _defaultImage) : BinderWidget<DAT_TeamImage, string>
{
    private bool _override;

    protected override void OnCreate()
    {
        base.OnCreate();
        DAT_TeamImgInc.Follow(this, OnCounter);
    }

    protected override void Draw()
    {
        if (Node.ActiveInHierarchy)
        {
            Node.Require<AsyncImageLoader>().LoadImage(Value, _defaultImage, _override);

            // The counter may report before the path does.
            _override &= string.IsNullOrEmpty(Value);
        }
    }

    private void OnCounter()
    {
        _override = true;
        ConfigureUI();
    }
}
