/*
 * Fills an ingredient's card in one call to Initialise. It follows no events: Q_RecipeItemsGroup
 * makes new cards when the row is redrawn.
 */
namespace FKW.Quest.UI;

/// <summary>One ingredient: how many the team holds of how many it needs.</summary>
public sealed class Q_RequiredItemCell(Q_InvItemRowCell place, Graphic _cardBack, Label _counterTxt, Color _notMetCol, Color _compCol)
    : Component
{
    private const float TintSeconds = 0.3f;

    public bool ReqMet { get; private set; }

    public void Initialise(string? slug, int quantity)
    {
        var item = Game.Inventory.GetInventoryItem(slug);
        // A missing item reads as 0/3, and a surplus is not capped: 5 held of 3 needed reads 5/3.
        _counterTxt.Text = FormattableString.Invariant($"{item?.quant ?? 0}/{quantity}");
        place.SetData(item);
        ReqMet = Q_RecipeCell.RquirementMet(slug, quantity);
        _cardBack.TweenColor(ReqMet ? _compCol : _notMetCol, TintSeconds);
    }
}
