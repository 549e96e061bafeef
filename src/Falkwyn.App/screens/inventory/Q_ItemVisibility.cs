namespace FKW.Quest.UI;

/// <summary>Shows its subtree only for some items, and never without one.</summary>
public abstract class Q_ItemVisibility : Q_ItemWidget
{
    public override void SetInvData(Q_VO_InventoryItem? item)
    {
        base.SetInvData(item);
        Node.GetOrAdd<CanvasGroup>().SetCanvasGroup(item is not null && IsShownFor(item));
    }

    protected abstract bool IsShownFor(Q_VO_InventoryItem item);

    protected override void OnEnable() => SetInvData(_item);
}

/// <summary>The cover of an undiscovered item.</summary>
public sealed class Q_InventoryFound : Q_ItemVisibility
{
    protected override bool IsShownFor(Q_VO_InventoryItem item) => !item.IsFound();
}

/// <summary>A decoration for key items, or for all the others.</summary>
public sealed class Q_InvItemTypeView(bool _isKeyItemDecor) : Q_ItemVisibility
{
    protected override bool IsShownFor(Q_VO_InventoryItem item) => (item.type ?? "").Contains("key") == _isKeyItemDecor;
}

/// <summary>The sign that an item can be looked at closely.</summary>
public sealed class Q_ItemZoomableIcon : Q_ItemVisibility
{
    protected override bool IsShownFor(Q_VO_InventoryItem item) => item.IsFound();
}
