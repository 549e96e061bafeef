/*
 * Opens and runs the trade of surplus crystals for a missing one. The base class handles the
 * button, the network check and the sending, and calls BuildWrites just before it sends; this
 * class decides what the trade costs and yields, and closes the view when the player stops being
 * leader.
 */
namespace FKW.Trivia;

/// <summary>Opens the synthesiser.</summary>
public sealed class Q_SynthesizerArgs(object? owner)
    : UI_BaseArgs(owner, Id, UI_LayerType.dialouge, forceSingle: true, priority: true, forceClear: true, backEnabled: true)
{
    public const string Id = "q_synth";
}

/// <summary>Turns spare crystals into one that the team lacks.</summary>
public sealed class Q_Synthesizer(
    Q_SynthTargetList _selectedtargetList, Q_SynthSurplusList _costList, Button synthBtn, CollapsableLayout retryDiv)
    : CrystalExchangeView(synthBtn, retryDiv)
{
    public override void OnDataSet()
    {
        base.OnDataSet();
        DAT_Leader.Follow(this, OnLeader);
    }

    protected override Dictionary<string, object?>? BuildWrites()
    {
        var (costs, surplus) = (_costList.GetCosts(), Trivia.GetSurplus());
        // The costs were picked when the list started, so they are compared with the surplus as it
        // is now. The sum catches a list that found too few spare crystals to pay in full.
        var isPaid = costs.Values.Sum() == Trivia.SynthCost && costs.All(cost => cost.Value <= surplus.GetValueOrDefault(cost.Key));
        if (!isPaid || _selectedtargetList.GetSelected()?.slug is not { } target || !Trivia.GetMissing().ContainsKey(target))
        {
            Game.UI.AddUI(new UI_NotificationArgs(
                this, Loc.Text("Ref_9000_trivia_synthesiser"), Loc.Text("Ref_9000_trivia_changed", Trivia.ResourcePlural)));
            return null;
        }

        var inventory = Game.Inventory;
        var writes = costs.ToDictionary(
            cost => Q_InventoryManager.QuantityPath(cost.Key), object? (cost) => inventory.GetItemQuantity(cost.Key) - cost.Value);
        // With a target of 3 and a cost of 2, spending two of a crystal held 5 times writes 3, and
        // a target held once becomes 2. The target is below the limit and the costs are above it,
        // so this never overwrites a cost.
        writes[Q_InventoryManager.QuantityPath(target)] = inventory.GetItemQuantity(target) + 1;
        return writes;
    }

    private void OnLeader()
    {
        if (!Game.IsLeader)
        {
            Cancel();
        }
    }
}
