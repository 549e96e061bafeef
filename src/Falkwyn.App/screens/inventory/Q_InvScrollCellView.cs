/*
 * Pushes a list cell's data into its node for the item widgets, ignoring data of another type.
 */
namespace FKW.Quest.UI;

/// <summary>A cell of an item list.</summary>
public sealed class Q_InvScrollCellView : FKW_BaseCellView
{
    public override void ConfigureUI()
    {
        if (_viewData is Q_VO_InventoryItem item)
        {
            Node.PushItem(item);
        }
    }

    public override void TearDown()
    {
    }
}
