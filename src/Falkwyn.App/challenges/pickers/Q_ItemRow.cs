namespace FKW.MiniGames.Questions;

/// <summary>A picker's row for an item of the team's inventory.</summary>
public sealed class Q_ItemRow(PickerRowParts parts) : Q_PickerRowBase(parts)
{
    protected override bool IsKnown => Item is not null;

    // The simulator has no inventory: it shows the content's item, and a bare map of POIs has no items, so there it has the slug.
    private Q_VO_InventoryItem? Item => MG_Simulator.Exists
        ? MockDatabase.Instance.GetItem(TargetID)
            ?? new Q_VO_InventoryItem { slug = TargetID, quant = 1, name = new() { [TextUtilities.DefaultLanguage] = TargetID } }
        : Game.Inventory.GetInventoryItem(TargetID);

    protected override void ConfigureUI()
    {
        base.ConfigureUI();
        Node.PushItem(Item);
    }
}
