namespace FKW.Quest.UI;

/// <summary>The view of the team's items; its children fetch what they show.</summary>
public sealed class Q_InventoryView : UI_ViewInstance<Q_InventoryViewArgs>;

/// <summary>Marks the inventory's node in a template, and does nothing.</summary>
public sealed class QDAT_Inventory : Component;

/// <summary>A tab of the inventory view.</summary>
public sealed class Q_InventoryTab(string titleKey) : UI_TabContent
{
    public override string GetTitle() => Loc.Text(titleKey);
}
