namespace FKW.Common;

/// <summary>Shows the selected game's corporate logo, and hides its group for a game without one.</summary>
public sealed class FKW_MetaBranding(Sprite? _defaultImage, AsyncImageLoader _aImage, CanvasGroup _cGroup) : Component
{
    protected override void OnStart()
    {
        DAT_GameMeta.Follow(this, ConfigureUI);
        ConfigureUI();
    }

    private void ConfigureUI()
    {
        var logo = DAT_GameMeta.Data?.corp?.logoUrl;
        _cGroup.SetCanvasGroup(!string.IsNullOrEmpty(logo));
        if (!string.IsNullOrEmpty(logo))
        {
            _aImage.LoadImage(logo, _defaultImage);
        }
    }
}
