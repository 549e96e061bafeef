namespace FKW.Quest.UI;

/// <summary>Lists the normal items, and after them the key items by their English names.</summary>
public sealed class Q_InventoryListController(Template row) : FKW_ScrollList(row)
{
    protected override void OnCreate() => Game.Bus.OnInventoryChanged.Follow(this, (_, _) => Build());

    protected override void OnStart()
    {
        base.OnStart();
        Build();
    }

    private void Build() => UpdateListData(
    [
        .. Game.Inventory.GetNormalItems(),
        .. Game.Inventory.GetKeyItems()
            .OrderBy(item => item.name?.GetValueOrDefault(TextUtilities.DefaultLanguage), StringComparer.CurrentCultureIgnoreCase),
    ]);
}
