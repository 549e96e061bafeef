namespace FKW.Quest.UI;

/// <summary>A recipe's ingredients, as cards that are made anew on each redraw of the row.</summary>
public sealed class Q_RecipeItemsGroup(Template _reqItemPrefab, Node _listRoot) : Component, I_data_bound<Q_VO_InventoryItem>
{
    public void SetData(Q_VO_InventoryItem data)
    {
        _listRoot.DestroyChildren();
        foreach (var ingredient in Q_RecipeCell.IngredientsOf(data))
        {
            _reqItemPrefab.Instantiate<Q_RequiredItemCell>(_listRoot).Initialise(ingredient.slug, ingredient.quant);
        }
    }
}
