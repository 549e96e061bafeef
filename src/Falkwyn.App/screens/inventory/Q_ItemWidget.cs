/*
 * Keeps the item that a widget was last handed and has the subclass draw it through ConfigureUI; a
 * null is stored but draws nothing, so earlier content stays.
 */
namespace FKW.Quest.UI;

/// <summary>A widget that draws the item it is handed.</summary>
public abstract class Q_ItemWidget : UI_Base, IQ_Inv_Bound
{
    protected const string KeyItem = "key-item";

    protected Q_VO_InventoryItem? _item { get; private set; }

    public virtual void SetInvData(Q_VO_InventoryItem? item)
    {
        _item = item;
        if (item is not null)
        {
            ConfigureUI(item);
        }
    }

    public override void TearDown() => _item = null;

    protected virtual void ConfigureUI(Q_VO_InventoryItem item)
    {
    }
}
