using FKW.Trivia;

namespace FKW.Quest;

/// <summary>Shows the spare crystals that a synthesis will spend. The player does not choose them.</summary>
public sealed class Q_SynthSurplusList(Node _iconParent, Template _iconPrefab) : Component
{
    private List<Q_VO_InventoryItem> _costs = [];

    public Dictionary<string, int> GetCosts() => _costs.CountBy(item => item.slug!).ToDictionary();

    protected override void OnStart()
    {
        var trivia = Q_TriviaManager.Instance!;
        _costs = trivia.FirstSurplus(trivia.SynthCost);
        _costs.ForEach(item => _iconPrefab.Instantiate<Q_SynthSurplusIcon>(_iconParent).Initialise(item, ""));
    }
}
