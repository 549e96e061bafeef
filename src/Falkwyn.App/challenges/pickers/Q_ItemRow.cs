namespace FKW.MiniGames.Questions;

/// <summary>A picker's row for an item of the team's inventory.</summary>
public sealed class Q_ItemRow(PickerRowParts parts) : Q_PickerRowBase(parts)
{
    protected override bool IsKnown => Item is not null;

    // The simulator has no inventory, so there an item is no more than its slug.
    private Q_VO_InventoryItem? Item => MG_Simulator.Exists
        ? new Q_VO_InventoryItem { slug = TargetID, quant = 1, name = new() { [TextUtilities.DefaultLanguage] = TargetID } }
        : Game.Inventory.GetInventoryItem(TargetID);

    protected override void ConfigureUI()
    {
        base.ConfigureUI();
        Node.PushItem(Item);
    }
}
