/*
 * Carries one inventory item in a request for the dialogue layer that lets the user go back.
 */
namespace FKW.Quest.UI;

/// <summary>A close look at an item.</summary>
public sealed class Q_InvInspectorArgs(object? owner, Q_VO_InventoryItem invData)
    : UI_BaseArgs(owner, Id, UI_LayerType.dialouge, forceSingle: true, priority: true, backEnabled: true)
{
    public const string Id = "q_inv_view";

    public Q_VO_InventoryItem _invData => invData;
}
