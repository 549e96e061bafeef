/*
 * Loads the item's picture through the loader on the same node, then tints it by whether the item
 * is found and how many are left.
 */
namespace FKW.Quest.UI;

/// <summary>The item's picture, through the loader on its node.</summary>
public sealed class Q_InventoryImage(Sprite? _defaultSprite, Q_InvDisplayStyle _unfoundDisplayStyle, bool fadeOnZeroQuantity) : Q_ItemWidget
{
    private const float UsedUpOpacity = 0.2f;

    protected override void ConfigureUI(Q_VO_InventoryItem item)
    {
        var loader = Node.Require<AsyncImageLoader>();
        loader.LoadImage(item.img, _defaultSprite);
        // The first match wins, so an unfound item never reaches the used-up fade, and with SHOWN
        // it ends at plain white.
        loader.Image.Color = (item.IsFound(), _unfoundDisplayStyle) switch
        {
            (false, Q_InvDisplayStyle.SILHOUETTE) => Color.Black,
            (false, Q_InvDisplayStyle.HIDDEN) => Color.White.WithAlpha(0),
            (true, _) when fadeOnZeroQuantity && item.quant == 0 => Color.White.WithAlpha(UsedUpOpacity),
            _ => Color.White,
        };
    }
}
