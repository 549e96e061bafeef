/*
 * Shows the held quantity of the item with one slug, and opens a tooltip about it on a click.
 * OnStart subscribes to the bus and then calls LookUp, which runs again whenever the inventory is
 * loaded.
 */
using System.Globalization;

namespace FKW.Quest.UI;

/// <summary>A counter of one item that follows the inventory, and describes the item when it is tapped.</summary>
public sealed class Q_InventoryItemTooltipDisplay(
    string _itemSlug, Sprite? _defaultSprite, AsyncImageLoader _asyncItemImage, Label? _itemQuanText) : UI_Button
{
    private const float TooltipSeconds = 5;

    /// <summary>
    /// Null until a lookup finds the slug; until then clicks do nothing and the label keeps its
    /// first text.
    /// </summary>
    private Q_VO_InventoryItem? _item;

    protected override void OnStart()
    {
        Game.Bus.OnInventoryChanged.Follow(this, (item, _) => ShowQuantity(item));
        Game.Bus.OnInventoryLoaded.Follow(this, LookUp);
        Button.Clicked += Describe;
        LookUp();
    }

    private void LookUp()
    {
        _item = Game.Inventory.GetInventoryItem(_itemSlug);
        if (_item is not null)
        {
            _asyncItemImage.LoadImage(_item.img, _defaultSprite);
            ShowQuantity(_item);
        }
    }

    private void ShowQuantity(Q_VO_InventoryItem item)
    {
        // The bus reports changes of other items too, so those with a different slug are dropped
        // here.
        if (item.slug == _itemSlug)
        {
            _itemQuanText?.Text = item.quant.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void Describe()
    {
        if (_item is not null)
        {
            var text = $"<b><size=120%>{Loc.Pick(_item.name)}</b></size>\n{Loc.Pick(_item.desc)}";
            Game.UI.AddUI(new UI_TooltipArgs(this, Node, text, true, true, TooltipSeconds));
        }
    }
}
