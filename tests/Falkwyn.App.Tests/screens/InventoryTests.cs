/*
 * Drives the bag and recipe screens through a simulated phone and checks some of their widgets on
 * their own. Most tests start a small game with Begin, change the team's live state by writing
 * paths such as active/inv_items/oil/quant to Team, and then compare what the phone shows.
 * Quantity writes are followed by ClearNotices before the screen is used again, because item
 * changes open notices. The last two tests start no game: they mount a carousel or a picture with
 * Show and change it inside Run.
 */
using Falkwyn.Cloud;

namespace Falkwyn.App.Tests;

public sealed class InventoryTests : ScreenTest
{
    [Fact]
    public void The_bag_lists_common_items_before_key_items_and_opens_only_what_was_found()
    {
        // Zebra is added before apple, so the asserted order cannot come from the order of adding.
        // The lower-case name also matters: an ordinal sort would put "Zebra" (Z is 90) before
        // "apple key" (a is 97).
        Begin(Workshop().Item("zebra", 1, "key-item").Item("apple", 1, "key-item").With("name", English("apple key")));
        Phone.Tap("Items");
        Shot("inventory");

        string[] names = ["Wick", "Oil", "apple key", "Zebra"];
        // Intersect keeps the order of Phone.Texts, not that of names, so this checks the order on
        // screen and ignores all other texts.
        Assert.Equal(["Oil", "Wick", "apple key", "Zebra"], Phone.Texts.Intersect(names));
        // The lantern, with quantity 0, is the Workshop item that was not found; tapping its
        // masked name must open no inspector.
        Phone.Tap("????");
        Assert.False(Game.UI.HasOpenUI_ID(Q_InvInspectorArgs.Id));

        Phone.Tap("#purse");
        Phone.Until(() => Phone.Texts.Any(text => text.Contains("Opens doors.")));
        Shot("inventory-purse");
        Phone.Tap(100, 1200);

        Phone.Tap("Wick");
        Phone.Until(LongText);
        Shot("inventory-item");
    }

    [Fact]
    public void The_bag_stays_where_it_was_scrolled_to_when_an_item_changes()
    {
        // Adds thirty items, item10 to item39, which makes the list long enough to be scrolled to
        // 500.
        Begin(Enumerable.Range(10, 30).Aggregate(Plain(), (game, number) => game.Item($"item{number}", 1)));
        Phone.Tap("Items");
        var list = Scenes.Find<Q_InventoryListController>()!._enScroll;
        Phone.Wait(0.5f);
        Run(() => list.ScrollPosition = 500);

        Team["active/inv_items/item25/quant"] = 7;
        ClearNotices();

        Assert.Equal(500, list.ScrollPosition, 0.5f);
        // Proves that the change from 1 to 7 was drawn; a list that ignored the change would keep
        // its scroll position too.
        Assert.True(Phone.Sees("7x"));
    }

    [Fact]
    public void A_recipe_is_built_from_the_live_inventory_and_only_by_the_leader()
    {
        Begin(Workshop());
        // With the lantern held and no oil left, the recipe must count as built rather than as
        // short of an ingredient.
        Team["active/inv_items/lantern/quant"] = 1;
        Team["active/inv_items/oil/quant"] = 0;
        ClearNotices();
        Phone.Tap("Items");
        Phone.Tap("Recipes");
        Phone.Until("Built! It is in your bag.");

        Team["active/inv_items/lantern/quant"] = 0;
        ClearNotices();
        // The counts are held/needed: 3 wicks of 2, and 0 oil of 1. Superset lets the phone show
        // other texts as well.
        Assert.Superset(new HashSet<string> { "3/2", "0/1", "Collect the ingredients to build this." }, Phone.Texts.ToHashSet());
        Shot("recipes-collecting");
        Phone.Tap("#ingredient");
        Phone.Until("Oil");
        Phone.Wait(3.5f);

        Team["active/inv_items/oil/quant"] = 1;
        ClearNotices();
        // Both ingredients now suffice (3/2 and 1/1), so only the lost lead can be what keeps the
        // Build button away.
        LoseTheLead();
        Shot("recipes-member");
        Assert.False(Phone.Sees("Build"));

        Team.MakeLeader("phone");
        Shot("recipes-buildable");
        Phone.Tap("Build");
        Phone.Until(() => Team.Quantity("lantern") == 1);
        // Read as soon as the lantern arrives, so the ingredients must be gone by then: 3 - 2 = 1
        // wick and 1 - 1 = 0 oil.
        Assert.Equal((1, 0), (Team.Quantity("wick"), Team.Quantity("oil")));
        ClearNotices();
        Shot("recipes-built");
    }

    [Fact]
    public void Empty_lists_say_so_and_follow_the_inventory()
    {
        Begin(Plain());
        Phone.Tap("Items");
        Phone.Until("????");
        // Hiding the item, not changing its quantity, is what empties the list while it is open.
        Team["active/inv_items/gold/shown"] = false;
        Phone.Until(Loc.Text("Ref_9000_inventory_empty"));
        Shot("inventory-empty");
        Phone.Tap("Recipes");
        Phone.Until(Loc.Text("Ref_9000_recipes_empty"));
    }

    [Fact]
    public void A_trivia_game_lists_only_common_items_in_its_bag_and_drops_the_last_of_them()
    {
        Begin(new TestGame("trivia_dunmere").Poi("well", ContentGroup(Dialogue("Hello")))
            .Item("amber", 1, "key-item").Item("gold", 4).With("desc", English("Opens doors.")));
        Phone.Tap("Crystals");
        Phone.Tap("Bag");
        // Amber is held once, so it is missing because of its key-item type and not because it is
        // unfound.
        Assert.False(Phone.Sees("Amber"));
        Phone.Tap("#info");
        Phone.Until("Opens doors.");
        Shot("inventory-trivia");

        Team["active/inv_items/gold/shown"] = false;
        Phone.UntilGone("Gold");
    }

    /// <summary>
    /// Cells are 200 wide in a carousel 400 wide with 100 at the sides, so position 1800 centres
    /// index 1800 / 200 = 9, which must have scale 1, while its neighbour 8 has 0.5. Scrolling
    /// there in half-cell steps makes cells leave and be reused on the way. ToDictionary throws if
    /// two cells claim the same index.
    /// </summary>
    [Fact]
    public void A_recycled_cell_is_scaled_by_the_index_that_it_shows_now()
    {
        static Node Cell() => Ui.Group().With(new Q_InvScrollCellView(), new Q_ListIndexScaler(0.5f, 1));
        var carousel = Kit.Carousel(out var list, Cell, cellWidth: 200, gap: 0, sides: 100);
        Show(() => carousel.Size(400, 100));
        Run(() => list.SetListData([.. Enumerable.Range(0, 12).Select(_ => new Q_VO_InventoryItem())]));
        for (var position = 0; position <= 1800; position += 100)
        {
            Run(() => list._enScroll.ScrollPosition = position);
            Phone.Step(2);
        }

        var scales = carousel.FindAll<Q_InvScrollCellView>().ToDictionary(cell => cell.CellIndex, cell => cell.Node.LocalScale.X);
        Assert.Equal((0.5, 1), (Math.Round(scales[8], 1), Math.Round(scales[9], 1)));
    }

    /// <summary>
    /// Light 0 is a black silhouette and alpha 0 an invisible picture. An item that was seen but
    /// has none left is no longer disguised; with fadeWhenUsedUp it is faded to 0.2 instead.
    /// </summary>
    [Theory]
    [InlineData(Q_InvDisplayStyle.HIDDEN, 0, false, 1, 0)]
    [InlineData(Q_InvDisplayStyle.HIDDEN, 1, false, 1, 1)]
    [InlineData(Q_InvDisplayStyle.SILHOUETTE, 0, false, 0, 1)]
    [InlineData(Q_InvDisplayStyle.SILHOUETTE, 0, true, 1, 0.2f)]
    [InlineData(Q_InvDisplayStyle.SHOWN, 0, false, 1, 1)]
    public void A_display_style_disguises_only_an_unfound_item(Q_InvDisplayStyle style, int held, bool seen, float light, float alpha)
    {
        var picture = ItemTemplates.Image(64, style, fadeWhenUsedUp: true);
        Show(() => picture);
        Run(() => picture.PushItem(new Q_VO_InventoryItem { quant = held, seen = seen }));
        Assert.Equal(new Color(light, light, light, alpha), picture.Require<Image>().Color);
    }

    private static string LongText => string.Join(' ', Enumerable.Repeat("Plaited from the bell rope's own hemp, and dipped twice.", 5));

    /// <summary>
    /// With applies to the item added just before it, so the order of the chain matters. The
    /// quantities let the lantern be built exactly once: one oil is needed and one is held.
    /// </summary>
    private static TestGame Workshop() => Plain()
        .Media("lantern.svg", File.ReadAllBytes(Path.Combine(Repository.Root, "content/games/lantern-thief/media/items/lantern.svg")))
        .Item("gold", 12).With("desc", English("Opens doors."))
        .Item("wick", 3).With("desc", English(LongText))
        .Item("oil", 1)
        .Item("flint", 1).With("name", English("The night watchman's remarkably old flint and steel"))
        .Item("lantern", 0, "key-item").With("img", "media/lantern.svg").With("desc", English(LongText))
        .With("recipes/first/items", Tree.Of(("a", Needs("wick", 2)), ("b", Needs("oil", 1))));

    private static Tree Needs(string slug, int quantity) => Tree.Of(("slug", slug), ("quant", quantity));
}
