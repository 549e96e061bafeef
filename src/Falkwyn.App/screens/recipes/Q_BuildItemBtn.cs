namespace FKW.Quest.UI;

/// <summary>Lets the leader turn a recipe's ingredients into its item, in one update.</summary>
public sealed class Q_BuildItemBtn : UI_Button, I_data_bound<Q_RecipeCell>
{
    private Q_RecipeCell? _parentCell;

    public void SetData(Q_RecipeCell data) => _parentCell = data;

    protected override void OnStart() => Button.Clicked += Build;

    // Expected quantities count what is still on its way to the database, so a second press pays nothing twice.
    private void Build()
    {
        if (!Game.IsLeader
            || _parentCell is not { State: RecipeState.Buildable, Data: { slug: { } slug, recipes.Count: > 0 } target }
            || Game.Inventory.ExpectedQuantity(slug) != 0)
        {
            return;
        }

        var group = new FKW_ActionGroup(Node, null, "recipe_redeem", Writes.Logged("Error writing recipe build actions: "));
        foreach (var ingredient in Q_RecipeCell.IngredientsOf(target))
        {
            var remaining = Game.Inventory.ExpectedQuantity(ingredient.slug!) - ingredient.quant;
            if (remaining < 0)
            {
                return;
            }

            group._writes[Q_InventoryManager.QuantityPath(ingredient.slug!)] = remaining;
            FKW_Logger.Log($"Adding {ingredient.slug} to the atomic write");
        }

        group._writes[Q_InventoryManager.QuantityPath(slug)] = 1;
        FKW_Logger.Log("Sending Compiled recipie database write");
        Game.Actions.EnqueActions(group);
    }
}
