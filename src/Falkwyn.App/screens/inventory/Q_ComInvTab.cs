namespace FKW.Quest.UI;

/// <summary>Keeps the list on its node filled with the normal items.</summary>
public sealed class Q_ComInvTab : Component
{
    protected override void OnEnable()
    {
        Game.Bus.OnInventoryChanged.FollowWhileEnabled(this, (_, _) => ConfigureUI());
        ConfigureUI();
    }

    private void ConfigureUI() => this.Guarded(() => Node.Require<FKW_ScrollList>().UpdateListData([.. Game.Inventory.GetNormalItems()]));
}
