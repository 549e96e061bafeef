using static FKW.Common.VO_GameCard;

namespace FKW.Common.UI;

/// <summary>Marks a card that is listed only because the player is a tester.</summary>
public sealed class UI_DebugCameCardIcon : UI_CanvasGroup
{
    public override void SetData(object? _data)
    {
        base.SetData(_data);
        ConfigureUI();
    }

    public override void RefreshUI() => ConfigureUI();

    public void ConfigureUI() => SetVisibility(AppRoot.Session.User.DebugPermission && _data is VO_GameCard
    {
        IsLive: false,
        CurrentCardState: (>= CardState.resumable and <= CardState.startsSoon) or CardState.missing,
    });
}
