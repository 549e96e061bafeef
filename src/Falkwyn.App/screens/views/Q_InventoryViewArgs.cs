namespace FKW.Quest.UI;

/// <summary>The team's items and recipes.</summary>
public sealed class Q_InventoryViewArgs(object? owner) : UI_BaseArgs(owner, Id, UI_LayerType.view, forceSingle: true, backEnabled: true)
{
    public const string Id = "q_inventory_view";
}
