namespace FKW.Quest.UI;

/// <summary>A block for the leader, for the others or for both. Until the leader is known everyone counts as one of the others.</summary>
public class FKW_LeaderView(bool LeaderEnabled, bool SupproterEnabled) : UI_CanvasGroup
{
    protected virtual void Show(bool shown) => SetVisibility(shown);

    protected override void OnStart()
    {
        DAT_Leader.Follow(this, ConfigureUI);
        ConfigureUI();
    }

    private void ConfigureUI() => Show(Game.IsLeader ? LeaderEnabled : SupproterEnabled);
}

/// <summary>A leader block that gives up its room while it is hidden.</summary>
public sealed class FKW_LeaderCollapsableView(bool leaderEnabled, bool supporterEnabled) : FKW_LeaderView(leaderEnabled, supporterEnabled)
{
    protected override void Show(bool shown) => Node.Require<CollapsableLayout>().SetCollapsableDiv(shown);
}
