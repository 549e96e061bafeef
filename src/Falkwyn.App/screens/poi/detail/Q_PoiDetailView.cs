/*
 * Shows a POI's content groups as cards in one scrolling column. OnDataSet builds the cards, hands
 * over to the base class, follows the bus and then fills the cards through UpdateCgdGroups. A
 * later update of this POI, or a change of team leader, only runs UpdateCgdGroups again. Building
 * and filling are tied together by _history, whose entries hold a position in Groups, so both
 * steps depend on that list keeping its order.
 */
namespace FKW.Quest.UI;

/// <summary>The team's record of a POI, newest first. Its cards are built once; then only shown, hidden and refilled.</summary>
public sealed class Q_PoiDetailView(Node _scrollTrans) : UI_ViewInstance<Q_PoiDetailViewArgs>
{
    /// <summary>
    /// A group adds three entries, one for each part, and an entry's card is null where that part
    /// is missing or switched off.
    /// </summary>
    private readonly List<ContentMap> _history = [];
    private Q_CG_HistoryBTN? _currentCG;
    private Label? _previouslyText;

    public bool _showPoiTitleCard { get; init; } = true;

    /// <summary>Gives the most recent dialogue a card of its own, and leaves it out of the history.</summary>
    public bool _showLatestDialogue { get; init; } = true;

    public bool _showLatestDialogueHeading { get; init; } = true;

    public bool _showPoiContinueButton { get; init; } = true;

    public bool _showRecentHeading { get; init; } = true;

    /// <summary>
    /// Off unless set, while the other switches default to true.
    /// </summary>
    public bool _showPoiMG { get; init; }

    public required Template _charCardTemplate { get; init; }

    public required Template _cgGroupBtnTemplate { get; init; }

    public required Template _cgMgTemplate { get; init; }

    public required Template _headerTemplate { get; init; }

    public required Template _continueButtonTemplate { get; init; }

    /// <summary>
    /// Null when the POI is not a composite one; Groups is then empty and no history cards are
    /// built.
    /// </summary>
    private Q_PoiCompositeController? _pCon => Data?._PoiData as Q_PoiCompositeController;

    /// <summary>
    /// Stays empty until the POI's state holds at least one group, even if its data already lists
    /// some.
    /// </summary>
    private List<KeyValuePair<string, Q_VO_ContentGroup>> Groups =>
        _pCon is { Data.contentGroups: { } groups, PoiState.contentGroups.Count: > 0 } ? [.. groups] : [];

    public override void OnDataSet()
    {
        // The cards come first, so that they get the descriptor too: the continue button closes the view through it.
        GenHistory();
        base.OnDataSet();
        Game.Bus.OnPoiData.Follow(this, OnPoiData);
        Game.Bus.OnTeamLeaderChanged.Follow(this, () => this.Guarded(UpdateCgdGroups, "OnTeamLeaderChanged"));
        UpdateCgdGroups();
    }

    private void OnPoiData(FKW_PoiController updatedPCon)
    {
        if (updatedPCon.Key == _pCon?.Key)
        {
            this.Guarded(UpdateCgdGroups);
        }
    }

    private void GenHistory()
    {
        _scrollTrans.DestroyChildren();
        Card<Component>(_showPoiTitleCard, _charCardTemplate);
        Card<Component>(_showPoiContinueButton, _continueButtonTemplate);
        Card<Label>(_showLatestDialogueHeading, _headerTemplate)?.Text = Loc.Text("Ref_1052_most_recent");
        _currentCG = Card<Q_CG_HistoryBTN>(_showLatestDialogue, _cgGroupBtnTemplate);
        _previouslyText = Card<Label>(_showRecentHeading, _headerTemplate);
        _previouslyText?.Text = Loc.Text("Ref_1053_chat_history");
        // Index runs before Reverse, so index is the position in Groups and not on the page: three
        // groups come out as 2, 1, 0. Within a group the latest part also comes first: second
        // dialogue, challenge, first dialogue.
        foreach (var (index, (_, group)) in Groups.Index().Reverse())
        {
            _history.Add(new(Card<Q_CG_HistoryBTN>(group.d2 is not null, _cgGroupBtnTemplate), null, index, QPoiSteps.DIALOG2));
            _history.Add(new(null, Card<Q_CG_MgSummary>(_showPoiMG && group.mg is not null, _cgMgTemplate), index, QPoiSteps.MINIGAME));
            _history.Add(new(Card<Q_CG_HistoryBTN>(group.d1 is not null, _cgGroupBtnTemplate), null, index, QPoiSteps.DIALOG1));
        }
    }

    /// <summary>
    /// An unwanted card gives null, which the callers' ?. then skips.
    /// </summary>
    private T? Card<T>(bool wanted, Template template) where T : class => wanted ? template.Instantiate<T>(_scrollTrans) : null;

    private void UpdateCgdGroups()
    {
        Node.PushPoi(Data!._PoiData);
        if (_pCon?.GetSeenCGD() is { } seen)
        {
            _currentCG?.Initialise(seen, show: true);
        }
        else
        {
            // With no dialogue seen yet the card is only folded, since Initialise would log an
            // error for a null dialogue.
            _currentCG?.Node.Require<CollapsableLayout>().SetCollapsableDiv(false);
        }

        var groups = Groups;
        var anyShown = false;
        // Groups can be shorter now than when the cards were built, and an index past its end
        // would throw below.
        foreach (var entry in _history.Where(entry => entry._cgIndex < groups.Count))
        {
            var (id, group) = groups[entry._cgIndex];
            if (entry._dCard is { } card && (entry._dIndex == QPoiSteps.DIALOG1 ? group.d1 : group.d2) is { } dialogue)
            {
                var show = ShowCG(dialogue, inclusive: !_showLatestDialogue);
                anyShown |= show;
                // Each card is filled under its own guard, so that a failure in one need not keep
                // the rest from updating.
                ErrorGuard.Run("Error updating CG dialogue", () => card.Initialise(dialogue, show));
            }
            else if (entry._mgCard is { } summary && group.mg is not null)
            {
                ErrorGuard.Run("Error updating MG", () => summary.Initialise(_pCon!, id, ShowMG(entry._cgIndex)));
            }
        }

        // Only dialogues count towards anyShown; challenge summaries don't bring up this heading.
        _previouslyText?.Node.SetActive(anyShown);
    }

    /// <summary>
    /// With the seen dialogue at index 3, the exclusive form shows 0 to 2 and leaves 3 to the card
    /// of its own, while the inclusive form shows 0 to 3. With nothing seen, -1 lets no index from
    /// 0 up through in either form.
    /// </summary>
    private bool ShowCG(Q_VO_CGD d, bool inclusive)
    {
        var seenIndex = _pCon!.GetSeenCGD() is { } seen ? _pCon.GetDialougeIndex(seen) : -1;
        return _pCon.GetDialougeIndex(d) < seenIndex + (inclusive ? 1 : 0);
    }

    // A summary holds the accepted answers, so it waits until the challenge is over.
    private bool ShowMG(int cgIndex) =>
        cgIndex < _pCon!.CurrentGroupIndex || (cgIndex == _pCon.CurrentGroupIndex && _pCon.Step >= (int)QPoiSteps.MINIGAME);
}
