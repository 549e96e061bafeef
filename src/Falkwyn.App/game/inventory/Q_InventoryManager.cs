/*
 * Keeps the team's items by key, as loaded from the database and then updated by its child events,
 * and passes each change on to the bus. Beside them it keeps a list of quantities that action
 * groups have sent: Expect adds to it, an echoed change takes entries off, and Settle clears what
 * is left of a group. ExpectedQuantity reads that list first, so that a further change can build
 * on one still under way.
 */
namespace FKW.Quest;

/// <summary>The team's items. It announces every change on the bus, and opens the notice for those that players should see.</summary>
public sealed class Q_InventoryManager : Component
{
    // Quantities that this phone has sent and not yet seen come back, oldest first.
    private readonly List<(FKW_ActionGroup Group, string Path, int Quantity)> _expected = [];
    private Dictionary<string, Q_VO_InventoryItem> _inventory = [];

    public bool ShowAdditions { get; init; } = true;

    public bool ShowSubtractions { get; init; } = true;

    public bool IsInitialised { get; private set; }

    public static string QuantityPath(string slug) => $"{Game.Paths.Item(slug)}/quant";

    public void Initialise()
    {
        if (AppRoot.Session.Team is { } team)
        {
            new CollectionLoader<Q_VO_InventoryItem>(this, team.Inventory, (message, _) => $"Error loading inventory list: {message}")
            {
                // A team may hold nothing yet. Otherwise the loader would keep retrying an empty
                // node, and IsInitialised, which inventory goals wait for, would stay false.
                MayBeEmpty = true,
                Loaded = OnInventory,
                ChildAdded = OnItemAdded,
                ChildChanged = OnInventoryChanged,
            }.Load();
        }
    }

    public Q_VO_InventoryItem? GetInventoryItem(string? slug) => _inventory.GetValueOrDefault(slug ?? "");

    public int GetItemQuantity(string? slug) => GetInventoryItem(slug)?.quant ?? 0;

    /// <summary>The quantity once the action groups already sent have come back: what a further change must start from.</summary>
    public int ExpectedQuantity(string slug) => LastExpected(QuantityPath(slug)) ?? GetItemQuantity(slug);

    public List<Q_VO_InventoryItem> GetNormalItems() => [.. _inventory.Values.Where(item => item is { type: "default", shown: true })];

    public List<Q_VO_InventoryItem> GetKeyItems() => [.. _inventory.Values.Where(item => item is { type: "key-item", shown: true })];

    public List<Q_VO_InventoryItem> GetRecipes() => [.. _inventory.Values.Where(item => item.recipes is not null)];

    /// <summary>Whether players are told of this change.</summary>
    public bool IsAnnounced(Q_VO_InventoryItem item, int change) =>
        item.shown && ((change > 0 && ShowAdditions) || (change < 0 && ShowSubtractions));

    /// <summary>
    /// Picks the item quantities out of a group's writes. With 5 held, a write of 3 is expected; a
    /// second write of 3 adds no entry, since ExpectedQuantity already answers 3.
    /// </summary>
    internal void Expect(FKW_ActionGroup group)
    {
        var items = $"{Game.Paths.Inventory}/";
        foreach (var (path, value) in group._writes)
        {
            // A write that changes nothing has no echo to wait for.
            if (path.StartsWith(items, StringComparison.Ordinal)
                && path[items.Length..].Split('/') is [var slug, "quant"]
                && value is int quantity
                && quantity != ExpectedQuantity(slug))
            {
                _expected.Add((group, path, quantity));
            }
        }
    }

    /// <summary>
    /// Drops whatever the group still has waiting, after which ExpectedQuantity falls back on other
    /// groups' entries or on the held quantity.
    /// </summary>
    internal void Settle(FKW_ActionGroup group) => _expected.RemoveAll(entry => entry.Group == group);

    private static void WriteSeen(Q_VO_InventoryItem item)
    {
        if (!item.seen && Game.IsLeader)
        {
            Backend.Database.SetField($"{Game.Paths.Item(item.slug!)}/seen", true, Writes.Logged("Error setting item to seen: "));
        }
    }

    private int? LastExpected(string path) =>
        _expected.FindLastIndex(entry => entry.Path == path) is >= 0 and var last ? _expected[last].Quantity : null;

    private void OnInventory(Dictionary<string, Q_VO_InventoryItem> items)
    {
        _inventory = items;
        // Set before the event below, because inventory goals evaluate on it and fail while this
        // is false.
        IsInitialised = true;
        foreach (var (key, item) in items)
        {
            item.slug ??= key;
            QuestMedia.PreCache(item.img);
        }

        Game.Bus.InvokeInventoryLoaded();
    }

    /// <summary>
    /// The subscription replays the children already loaded, and one with the same quantity is
    /// ignored. If 4 was loaded and 6 arrives, the quantity moved in between, and it is handled as
    /// a change of +2.
    /// </summary>
    private void OnItemAdded(bool ok, Q_VO_InventoryItem? item, string message, string key)
    {
        if (GetInventoryItem(key) is not { } loaded || loaded.quant != item?.quant)
        {
            OnInventoryChanged(ok, item, message, key);
        }
    }

    private void OnInventoryChanged(bool ok, Q_VO_InventoryItem? item, string message, string key)
    {
        if (!ok || item is null)
        {
            FKW_Logger.LogError($"Error loading inventory item: {key}");
            return;
        }

        item.slug ??= key;
        FKW_Logger.Log($"Inventory item change event for {item.slug}");
        // Taken before the new record replaces the old one, or the difference would be 0. An item
        // not held before counts from 0.
        var change = item.quant - GetItemQuantity(key);
        _inventory[key] = item;
        var path = QuantityPath(key);
        // Echoes are matched in the order sent. With 3 and then 2 expected, an event with 3
        // removes the first entry and 2 stays expected; an event with any other quantity removes
        // nothing.
        if (_expected.FindIndex(entry => entry.Path == path) is >= 0 and var oldest && _expected[oldest].Quantity == item.quant)
        {
            _expected.RemoveAt(oldest);
        }

        // The notice must be open before the event, from which it takes the change.
        if (IsAnnounced(item, change) && !Game.UI.HasOpenUI(this))
        {
            Game.UI.AddUI(new Q_InventoryScrollerArgs(this));
        }

        Game.Bus.InvokeInventoryChange(item, change);
        WriteSeen(item);
    }
}
