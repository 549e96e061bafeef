/*
 * Builds the node trees of the inventory view and the item inspector, and registers each under its
 * id through Views. Most widgets are placed here without an item: the list cells and the inspector
 * push one into their nodes later, and the widgets redraw from it. The purse works differently,
 * since its component looks its item up by slug and follows the bus itself.
 */
using FKW.Trivia;

namespace FKW.Quest.UI;

/// <summary>The inventory view and the item inspector.</summary>
public static class InventoryTemplates
{
    private const int TilesPerRow = 3;

    public static UI_Prefab[] Views =>
    [
        new(Q_InventoryViewArgs.Id, Inventory),
        new(Q_InvInspectorArgs.Id, Inspector),
    ];

    /// <summary>How much of the game's currency the team holds. Its tooltip opens upwards.</summary>
    private static Node Purse()
    {
        // The loader and the image share one node. The coin's sprite is read here, so it becomes
        // the default picture that the tooltip display passes along when it loads the item's own.
        var coin = Picture(out var image, "lists/coin").Size(28).With(out var loader, new AsyncImageLoader());
        return Row(8, coin, Kit.Text(out var amount, "0", 18, FontWeight.Bold).MaxLines(1))
            .Pad((12, 0, 16, 0)).Height(44).Background(Palette.Raised, Box.Round).Named("purse").Tappable()
            .With(new Q_InventoryItemTooltipDisplay("gold", image.Sprite, loader, amount));
    }

    private static Node Inventory() =>
        Kit.Page(
                Kit.Header(Kit.PageTitle("Ref_9000_inventory_title"), Kit.CloseButton()),
                Kit.ExplicitTabs(out _, Tabs()),
                Row(12, Kit.Note("Ref_9000_inventory_hint").Grow(), Purse()))
            .With(new Q_InventoryView());

    // In a trivia game the key items are the crystals, so its bag lists only the others.
    private static Node[] Tabs()
    {
        var recipes = Tab("Ref_9000_inventory_recipes", RecipeTemplates.List());
        // Decided once, while the view is being built: two tabs without a trivia manager, three
        // with one. The recipes come last either way.
        return Q_TriviaManager.Instance is null
            ? [Tab("Ref_9000_inventory_items", Tiles()), recipes]
            : [Tab("Ref_9000_trivia_tab", Crystals()), Tab("Ref_9000_inventory_items", Lines()), recipes];
    }

    private static Node Tab(string title, Node content) => Column(0, content.Grow()).With(new Q_InventoryTab(title));

    private static Node Tiles() =>
        Kit.List(out Q_InventoryListController _, new Q_InventoryListController(Kit.CellRow(ItemTemplates.Tile, 168, TilesPerRow)))
            .OrWhenEmpty("bag", "Ref_9000_inventory_empty");

    /// <summary>
    /// Q_ComInvTab fills the FKW_ScrollList that it requires on its own node, so it has to be
    /// attached to the list itself.
    /// </summary>
    private static Node Lines() =>
        Kit.ScrollList(out _, ItemTemplates.Line, 80).With(new Q_ComInvTab()).OrWhenEmpty("bag", "Ref_9000_inventory_empty");

    private static Node Crystals() => Kit.ScrollColumn(TriviaTemplates.Inventory());

    private static Node Inspector() =>
        Kit.Sheet(
                Kit.Header(Column(2, ItemTemplates.Kind(), Kit.Title("").MaxLines(3).With(new Q_InventoryTitle())), ItemTemplates.Count()),
                Kit.Zoomable(Group(ItemTemplates.Halo(300), ItemTemplates.Image(250))).Height(340),
                Scrolling(Kit.Body("").With(new Q_InventoryDescription())).AtMost(height: 300),
                Kit.Actions(Kit.Button("Ref_9000_inventory_close", Look.Quiet).With(new FKW_ViewDismiss())))
            .With(new Q_InventoryInspector());
}
