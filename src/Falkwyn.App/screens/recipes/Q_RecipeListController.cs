namespace FKW.Quest.UI;

/// <summary>Fills a list, once, with every item that has a recipe. The rows keep themselves current.</summary>
public sealed class Q_RecipeListController(FKW_ScrollList _scroller) : Component
{
    protected override void OnStart() => _scroller.SetListData([.. Game.Inventory.GetRecipes()]);
}
