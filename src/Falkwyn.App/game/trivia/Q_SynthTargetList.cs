/*
 * Lists the crystals below the target as pages with one pip each, and reports the page at which
 * the scroller stands. The list is taken once, at the start, so quantities may have moved on by
 * the time a selection is used; Q_Synthesizer therefore checks the choice against the current
 * inventory.
 */
namespace FKW.Trivia;

/// <summary>The pager from which the leader picks the missing crystal to make.</summary>
public sealed class Q_SynthTargetList(FKW_ScrollList _scroller, Node _pipParent, Template _pipPrefab) : Component
{
    private const float LookAhead = 100;

    private List<Q_VO_InventoryItem> _rList = [];

    /// <summary>
    /// The scroller's index can lie between pages or beyond the ends: of three entries, 1.6 picks
    /// the last and -0.4 the first. Null when no crystal was missing at the start.
    /// </summary>
    public Q_VO_InventoryItem? GetSelected() =>
        _rList.Count == 0 ? null : _rList[Math.Clamp((int)MathF.Round(_scroller._index), 0, _rList.Count - 1)];

    protected override void OnStart()
    {
        var trivia = Q_TriviaManager.Instance!;
        _rList = trivia.Crystals.FindAll(item => item.quant < trivia.TargetQunatity);
        _scroller.SetListData([.. _rList]);
        _scroller.SetScrollLookAhead(LookAhead);
        for (var index = 0; index < _rList.Count; index++)
        {
            _pipPrefab.Instantiate<Q_ScrollerPips>(_pipParent).Initialise(index, _scroller);
        }
    }
}

/// <summary>A page of the <see cref="Q_SynthTargetList"/>.</summary>
public sealed class Q_SynthTargetCell(Q_SynthSurplusIcon _icon, Label _name) : FKW_BaseCellView
{
    public override void ConfigureUI()
    {
        var item = (Q_VO_InventoryItem)_viewData!;
        _icon.Initialise(item, $"{item.quant}/{Q_TriviaManager.Instance!.TargetQunatity}");
        _name.Text = Loc.Pick(item.name);
    }

    public override void TearDown() { }
}
