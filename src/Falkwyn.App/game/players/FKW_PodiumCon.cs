/*
 * Fills the podium's slots from the ordered scores on each redraw, and can collapse the whole
 * block while nobody has played.
 */
namespace FKW.Common.UI;

/// <summary>The three best members. Its slots come first place first.</summary>
public sealed class FKW_PodiumCon(FKW_PlayerInfoVis[] _podiumSlots) : FKW_PlayerStatsBound
{
    private const int Places = 3;

    public bool _hideIfNoScores { get; init; } = true;

    public override void ConfigureUI()
    {
        // Until the first fetch the statistics read as empty, which would look like a team without
        // scores.
        if (!Stats._hasFetched)
        {
            return;
        }

        if (_hideIfNoScores)
        {
            Node.Require<CollapsableLayout>().SetCollapsableDiv(Stats.HasScores());
        }

        var order = Stats.OrderedScores();
        foreach (var (place, slot) in _podiumSlots.Take(Places).Index())
        {
            // A team of two leaves the third slot hidden.
            slot.Node.SetActive(place < order.Count);
            if (place < order.Count)
            {
                slot.Initialise(order[place]);
            }
        }
    }
}
