namespace FKW.Quest.UI;

/// <summary>Acts on its item when the button on its node is clicked.</summary>
public abstract class Q_ItemButton : Q_ItemWidget
{
    protected abstract void OnClick(Q_VO_InventoryItem item);

    protected override void OnCreate() => Node.Require<Button>().Clicked += () =>
    {
        if (_item is not null)
        {
            OnClick(_item);
        }
    };
}

/// <summary>Opens the inspector of a found item.</summary>
public sealed class Q_InventoryImageButton : Q_ItemButton
{
    protected override void OnClick(Q_VO_InventoryItem item)
    {
        if (item.IsFound())
        {
            Game.UI.AddUI(new Q_InvInspectorArgs(this, item));
        }
    }
}

/// <summary>Opens and closes a tooltip with the item's description.</summary>
public sealed class Q_CommonInvItemInfoBtn : Q_ItemButton
{
    protected override void OnClick(Q_VO_InventoryItem item)
    {
        if (Game.UI.HasOpenUI(this))
        {
            Game.UI.ClearOwnersUIs(this);
        }
        else
        {
            Game.UI.AddUI(new UI_TooltipArgs(this, Node, Loc.Pick(item.desc), null, true, 0));
        }
    }
}

/// <summary>Names the item in a tooltip below it.</summary>
public sealed class Q_InvItemTooltip : Q_ItemButton
{
    private const float Seconds = 3;

    protected override void OnClick(Q_VO_InventoryItem item) =>
        Game.UI.AddUI(new UI_TooltipArgs(this, Node, item.IsFound() ? Loc.Pick(item.name) : "???", false, true, Seconds));
}
