/*
 * Checks required item quantities against the inventory manager, again once the inventory has
 * loaded and then whenever a listed item changes. All the requirements must hold together.
 */
namespace FKW.Quest;

/// <summary>The team must hold certain quantities of items. An unknown operator always holds.</summary>
public sealed class Q_InventoryGoalsController(Q_VO_Goal goal) : Q_BaseGoalsCollection
{
    private readonly List<Req_Object> _req = Requirements<Req_Object>(goal);

    protected override void Follow(Component owner, Q_EventBus bus)
    {
        bus.OnInventoryLoaded.Follow(owner, () => Evaluate());
        bus.OnInventoryChanged.Follow(owner, (item, _) => Evaluate(_req.Exists(req => req.id == item.slug)));
    }

    /// <summary>
    /// Before the inventory has loaded each quantity reads as 0, so a requirement such as "&lt;" 3
    /// would pass too early without the IsInitialised check.
    /// </summary>
    protected override bool AllHold() =>
        _req.TrueForAll(req => Game.Inventory.IsInitialised && Holds(req, Game.Inventory.GetItemQuantity(req.id)));

    private static bool Holds(Req_Object req, int held) => req.value switch
    {
        ">" => held > req.quant,
        "<" => held < req.quant,
        "===" => held == req.quant,
        "<=" => held <= req.quant,
        ">=" => held >= req.quant,
        _ => true,
    };

    private sealed record Req_Object(string? id, int quant, string? value);
}
