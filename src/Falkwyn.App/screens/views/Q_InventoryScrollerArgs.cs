namespace FKW.Quest.UI;

/// <summary>The notice of changed items. It takes the changes from the bus.</summary>
public sealed class Q_InventoryScrollerArgs(object? owner)
    : UI_BaseArgs(owner, Id, UI_LayerType.notification, forceSingle: true, priority: true)
{
    public const string Id = "q_inv_scroll";
}
