namespace FKW.Quest.UI;

/// <summary>A place for one item, which is visible only while it holds one.</summary>
public sealed class Q_InvItemRowCell : UI_CanvasGroup
{
    public void SetData(Q_VO_InventoryItem? item)
    {
        if (item is not null)
        {
            Node.PushItem(item);
        }

        SetVisibility(item is not null);
    }
}
