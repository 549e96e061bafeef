namespace FKW.Quest.UI;

/// <summary>The notice of changed items. It opens empty, and the bus brings it the change that opened it.</summary>
public sealed class Q_InventoryScroller(Q_InventoryPager pager, Button next, Button? dismiss)
    : Q_ChangeNotice<Q_InventoryScrollerArgs>(pager, next, dismiss)
{
    private readonly Q_InventoryPager _invPager = pager;

    public override void OnDataSet()
    {
        base.OnDataSet();
        Game.Bus.OnInventoryChanged.Follow(this, OnInventoryItem);
    }

    private void OnInventoryItem(Q_VO_InventoryItem itm, int quantAdjust) => Gather(() =>
    {
        if (Game.Inventory.IsAnnounced(itm, quantAdjust))
        {
            itm._diff = quantAdjust + (_invPager.Find(IsSameItem)?._diff ?? 0);
            if (itm._diff != 0)
            {
                _invPager.Merge(itm, IsSameItem);
            }
            else
            {
                // A gain taken back, or a loss made good, is no news: a page of "0" would read as a loss.
                _invPager.Drop(IsSameItem);
                if (_invPager.DatCount == 0)
                {
                    Data?.Remove();
                }
            }
        }

        bool IsSameItem(Q_VO_InventoryItem entry) => entry.slug == itm.slug;
    });
}

/// <summary>The card of a changed item.</summary>
public sealed class Q_InventoryCell : Q_ChangeCell<Q_VO_InventoryItem>
{
    public override void SetData(Q_VO_InventoryItem data) => Node.PushItem(data);
}
