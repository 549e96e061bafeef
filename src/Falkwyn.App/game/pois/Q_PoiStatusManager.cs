/*
 * Works out the display flags of one POI and announces them on the bus. The constructor takes a
 * first reading of focus, activity and visibility and subscribes to data and focus changes. A
 * change that concerns this POI leads to Publish, which runs GenQuestions and then raises the
 * event. The flags and question counts date from the last such run, while HasChat also reads the
 * present step. TearDown ends both subscriptions.
 */
using System.Runtime.CompilerServices;

namespace FKW.Quest;

/// <summary>What a POI's markers and alerts show: whether it is new, needs attention, is complete or has questions left.</summary>
public sealed class Q_PoiStatusManager
{
    private readonly Q_PoiController _poiCon;
    private readonly Q_EventBus _bus = Game.Bus;
    private readonly Dictionary<string, CG_StateHelper> _cgQuestionMap = [];
    private bool _lastActive;
    private bool _lastVisible;
    private bool _lastFocused;

    public Q_PoiStatusManager(Q_PoiController poi)
    {
        _poiCon = poi;
        _lastFocused = Game.Focus.IsFocus(poi.Key);
        _lastActive = poi.IsActive;
        _lastVisible = poi.IsVisible;
        _bus.OnPoiData.Subscribe(OnPoiData);
        _bus.OnPoiFocusChange.Subscribe(OnPoiFocusChanged);
    }

    /// <summary>True from the change that made the POI active or visible until its next change.</summary>
    public bool IsNew { get; private set; }

    public bool IsAlert { get; private set; }

    public bool IsComplete { get; private set; }

    /// <summary>Whether a dialogue that the team has reached still has a question to ask.</summary>
    public bool HasChat => _cgQuestionMap.Values.Any(group => group._active
        && ((_poiCon.Step >= (int)QPoiSteps.DIALOG1 && group._d1Questions.Unasked > 0)
            || (_poiCon.Step >= (int)QPoiSteps.DIALOG2 && group._d2Questions.Unasked > 0)));

    public PoiDerivedState GetDerivedState()
    {
        if (!_poiCon.IsInitialised)
        {
            return PoiDerivedState.NONE;
        }

        // Tested before the step, so a completed POI raises no alert even if its step still lies
        // inside a content group.
        if (_poiCon.Status == QuestStates.COMPLETE)
        {
            return PoiDerivedState.COMPLETE;
        }

        // CG_END is excluded: from there on, only met exit goals give an alert.
        if (_poiCon.Step is >= (int)QPoiSteps.CG_START and < (int)QPoiSteps.CG_END)
        {
            return PoiDerivedState.ALERT;
        }

        // Only logged, since the lines below bear the nulls: without a current group goalsMet is
        // false and the answer is NONE.
        if (_poiCon.Data.contentGroups is not null && (_poiCon.CurrentGroup is null || _poiCon.CurrentGroupState is null))
        {
            FKW_Logger.LogError("Error getting POI derived state");
        }

        var goalsMet = _poiCon.CurrentGroup?.exitGoals is not null && _poiCon.GoalStatus(_poiCon.CurrentCgID) == (int)GoalStates.COMPLETE;
        return goalsMet ? PoiDerivedState.ALERT : PoiDerivedState.NONE;
    }

    public void GenQuestions()
    {
        _cgQuestionMap.Clear();
        var derived = GetDerivedState();
        IsAlert = derived == PoiDerivedState.ALERT;
        IsComplete = derived == PoiDerivedState.COMPLETE;
        // Has to be compared before the next two lines overwrite the previous reading. Going from
        // inactive to active gives true; another run without such a change gives false.
        IsNew = (_poiCon.IsActive && !_lastActive) || (_poiCon.IsVisible && !_lastVisible);
        _lastActive = _poiCon.IsActive;
        _lastVisible = _poiCon.IsVisible;

        // With a current index of 1, groups 0 and 1 count as active and group 2 does not. An
        // unknown current group gives -1, and then none is active.
        var current = _poiCon.CurrentGroupIndex;
        foreach (var (index, (id, group)) in (_poiCon.Data.contentGroups ?? []).Index())
        {
            // A group without stored state gets zero counts, so it cannot turn HasChat on, even if
            // its content has questions.
            _cgQuestionMap[id] = _poiCon.PoiState.contentGroups?.GetValueOrDefault(id) is { } state
                ? new CG_StateHelper(index, current >= index, Count(group.d1, state.d1), Count(group.d2, state.d2))
                : new CG_StateHelper(index, current >= index, default, default);
        }
    }

    public void TearDown()
    {
        _bus.OnPoiData.Unsubscribe(OnPoiData);
        _bus.OnPoiFocusChange.Unsubscribe(OnPoiFocusChanged);
    }

    /// <summary>Works the flags out again and announces them, also after an error.</summary>
    internal void Publish([CallerMemberName] string cause = "")
    {
        ErrorGuard.Run($"{nameof(Q_PoiStatusManager)} threw error {cause}, POI ID: {_poiCon.Key}", GenQuestions);
        _bus.InvokePoiVolitleState(_poiCon);
    }

    /// <summary>
    /// A question without state counts as unasked: three questions of which one was asked give (3,
    /// 2).
    /// </summary>
    private static (int Total, int Unasked) Count(Q_VO_CGD? dialogue, Q_VO_CGS? state) => dialogue?.questions is { } questions
        ? (questions.Count, questions.Keys.Count(key => state?.questions?.GetValueOrDefault(key)?.asked != true))
        : default;

    private void OnPoiData(FKW_PoiController poi)
    {
        if (poi.Key == _poiCon.Key)
        {
            Publish();
        }
    }

    private void OnPoiFocusChanged()
    {
        // The event names no POI, so the comparison lets through only a POI that has gained or
        // lost the focus. As the two values differ, flipping the flag stores the new one.
        if (Game.Focus.IsFocus(_poiCon.Key) != _lastFocused)
        {
            _lastFocused = !_lastFocused;
            Publish();
        }
    }
}
