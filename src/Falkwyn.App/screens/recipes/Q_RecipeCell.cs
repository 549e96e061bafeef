/*
 * Works out how far a recipe has come and passes it on to the widgets in its row. ConfigureUI
 * makes two pushes, the item for widgets that draw its picture, texts and ingredients, then the
 * cell itself for those that depend on State. An inventory change runs it again.
 */
namespace FKW.Quest.UI;

/// <summary>The row of an item that can be built. Its state is read from the live inventory each time.</summary>
public sealed class Q_RecipeCell : FKW_BaseCellView
{
    public Q_VO_InventoryItem? Data => _viewData as Q_VO_InventoryItem;

    public RecipeState State => GetRecipeState();

    /// <summary>Only an item's first recipe counts.</summary>
    public static List<Q_VO_Ingredient> IngredientsOf(Q_VO_InventoryItem? item) =>
        [.. (item?.recipes?.Values.FirstOrDefault()?.items ?? []).Values];

    /// <summary>
    /// A missing item gives null, and null compares as false, so it fails even a need of 0.
    /// </summary>
    public static bool RquirementMet(string? slug, int quantity) => Game.Inventory.GetInventoryItem(slug)?.quant >= quantity;

    public RecipeState GetRecipeState()
    {
        // Owning the item outranks its ingredients, so the row stays Built once they are used up.
        if (Game.Inventory.GetItemQuantity(Data?.slug) > 0)
        {
            return RecipeState.Built;
        }

        // Needs of 2 and 1 against holdings of 2 and 0 give Collecting. An empty list passes, so
        // an item without ingredients is Buildable.
        return IngredientsOf(Data).TrueForAll(needed => RquirementMet(needed.slug, needed.quant))
            ? RecipeState.Buildable
            : RecipeState.Collecting;
    }

    public override void ConfigureUI() => this.Guarded(() =>
    {
        if (Data is { } item)
        {
            FKW_Logger.Log("Recipe Cell updating <Q_VO_InventoryItem> bound children");
            Node.PushData(item);
            FKW_Logger.Log("Recipe Cell updating <Q_RecipeCell> bound children");
            Node.PushData(this);
        }
    });

    public override void TearDown()
    {
    }

    protected override void OnCreate() => Game.Bus.OnInventoryChanged.Follow(this, (_, _) => ConfigureUI());
}
