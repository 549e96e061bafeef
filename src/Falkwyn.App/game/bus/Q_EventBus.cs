/*
 * Passes the scene's events from whoever raises them to listeners that do not know the source.
 * Initialise connects ten of the events to the binders of the team's state, and the others are
 * raised through the Invoke methods by the scene's own code, such as the game clock and GC_Quest.
 * Listeners run at once, inside the call that raises the event. An exception from one is contained
 * in Relay and in the two guarded On methods, but passes through a plain Invoke method to its
 * caller.
 */
namespace FKW.Quest;

/// <summary>The hub of a game scene's events. It keeps no data: listeners read the binders, or what the event carries.</summary>
public sealed class Q_EventBus : Component
{
    /// <summary>
    /// Carries no value; a listener can ask Game.IsLeader for the new answer.
    /// </summary>
    public BusEvent<Action> OnTeamLeaderChanged { get; } = new();

    /// <summary>
    /// GC_Quest puts off its response to the end of the frame, while the clock recalculates at
    /// once.
    /// </summary>
    public BusEvent<Action> OnBeganTime { get; } = new();

    /// <summary>
    /// The pause itself and its time come from separate binders, so this event and OnPauseDT may
    /// arrive in either order. The clock listens to both.
    /// </summary>
    public BusEvent<Action> OnPauseObject { get; } = new();

    public BusEvent<Action> OnPauseDT { get; } = new();

    public BusEvent<Action> OnMapMods { get; } = new();

    /// <summary>The team's stored status: active, win, fail or expired.</summary>
    public BusEvent<Action> OnGameState { get; } = new();

    public BusEvent<Action> OnTotalTime { get; } = new();

    public BusEvent<Action> OnTeamMembers { get; } = new();

    /// <summary>
    /// Raised by a ticking Q_GameClock each time its playing time passes a multiple of
    /// TimerUrgentMod_M minutes, for example at 15 and 30 minutes for a value of 15.
    /// </summary>
    public BusEvent<Action> OnUrgency { get; } = new();

    /// <summary>
    /// Raised as OnUrgency is, but by TimerPulseMod_S, which counts seconds. With no clock ticking,
    /// neither is raised by the clock.
    /// </summary>
    public BusEvent<Action> OnTimerPulse { get; } = new();

    /// <summary>
    /// The clock moves its start by the new number of minutes when this arrives.
    /// </summary>
    public BusEvent<Action> OnTimeMods { get; } = new();

    /// <summary>
    /// GC_Quest listens because it shows no page before the focus has been fetched.
    /// </summary>
    public BusEvent<Action> OnPoiFocusChange { get; } = new();

    /// <summary>This phone's <see cref="GC_BaseController.GameState"/> was written.</summary>
    public BusEvent<Action> OnSessionState { get; } = new();

    public BusEvent<Action> OnPoisLoaded { get; } = new();

    /// <summary>Raised once, when every POI and every quest has its handle and <see cref="Game.IsBuilt"/> first holds.</summary>
    public BusEvent<Action> OnGameBuilt { get; } = new();

    /// <summary>A POI's team state changed. Changes of its content raise nothing.</summary>
    public BusEvent<Action<FKW_PoiController>> OnPoiData { get; } = new();

    public BusEvent<Action<Q_PoiController>> OnPoiFound { get; } = new();

    public BusEvent<Action<Q_PoiController>> OnPoiCompleted { get; } = new();

    public BusEvent<Action<Q_PoiController>> OnPoiVolitileState { get; } = new();

    public BusEvent<Action> OnInventoryLoaded { get; } = new();

    /// <summary>The item and the change of its quantity, which is 0 when something else changed.</summary>
    public BusEvent<Action<Q_VO_InventoryItem, int>> OnInventoryChanged { get; } = new();

    /// <summary>The key of a POI whose shared challenge state changed.</summary>
    public BusEvent<Action<string>> OnSharedPoi { get; } = new();

    public BusEvent<Action<string>> OnFocusLockRemoved { get; } = new();

    public BusEvent<Action> OnQuestsLoaded { get; } = new();

    public BusEvent<Action<Q_QuestController>> OnQuestStarted { get; } = new();

    public BusEvent<Action<Q_QuestController>> OnQuestCompleted { get; } = new();

    public BusEvent<Action<Q_QuestController>> OnQuestChanged { get; } = new();

    public BusEvent<Action<Q_QuestController, int>> OnQuestStateChange { get; } = new();

    public BusEvent<Action<string>> OnQuestAlertSeen { get; } = new();

    /// <summary>
    /// Raised at each write of GC_Quest.POI_VisOverride, even when the value stays the same.
    /// Listeners read the property, which is already set by then.
    /// </summary>
    public BusEvent<Action> OnPoiVisOverride { get; } = new();

    /// <summary>Raised on every physics step in which the player touches the POI.</summary>
    public BusEvent<Action<string>> OnPoiCollision { get; } = new();

    public BusEvent<Action<PoiStateChanges, FKW_PoiController>> OnPoiMapChange { get; } = new();

    public BusEvent<Action<string>> OnEnterHiddenBounds { get; } = new();

    public BusEvent<Action<string>> OnHittingHiddenBounds { get; } = new();

    public BusEvent<Action<string>> OnExitHiddenBounds { get; } = new();

    public BusEvent<Action> OnAmenitiesToggled { get; } = new();

    /// <summary>Starts relaying the binders of the team's state, which the simulator does not have.</summary>
    public void Initialise(bool isSimulator)
    {
        // In the simulator this leaves the ten events below silent, as the class has no Invoke
        // method for them.
        if (isSimulator)
        {
            return;
        }

        // The listeners are looked up when a binder reports, not here, so those that subscribe
        // after Initialise are reached as well.
        DAT_Leader.Follow(this, () => Relay(OnTeamLeaderChanged, "OnLeaderCallback"));
        DAT_BeganDT.Follow(this, () => Relay(OnBeganTime, "OnBeganCallback"));
        DAT_PauseState.Follow(this, () => Relay(OnPauseObject, "OnPauseCallback"));
        DAT_PauseDT.Follow(this, () => Relay(OnPauseDT, "OnPauseDTCallback"));
        DAT_MapMods.Follow(this, () => Relay(OnMapMods, "OnMapModsCallback"));
        DAT_GameState.Follow(this, () => Relay(OnGameState, "OnGameStateCallback"));
        DAT_TotalTime.Follow(this, () => Relay(OnTotalTime, "OnTotalTimeCallback"));
        DAT_TeamMembers.Follow(this, () => Relay(OnTeamMembers, "OnMembersCallback"));
        QDAT_Focus.Follow(this, () => Relay(OnPoiFocusChange, "OnPoiFocusCallback"));
        DAT_TimeMods.Follow(this, () => Relay(OnTimeMods, "OnTimeModsCallback"));
    }

    /// <summary>
    /// Without listeners this does nothing, and the same holds for the methods below. The listener
    /// list is fixed when the call starts, so one that subscribes or leaves during it counts from
    /// the next call.
    /// </summary>
    public void InvokeOnUrgency() => OnUrgency.Listeners?.Invoke();

    public void InvokeTimerPulse() => OnTimerPulse.Listeners?.Invoke();

    public void InvokeOnPoisLoaded() => OnPoisLoaded.Listeners?.Invoke();

    /// <summary>
    /// Nothing here stops a second call; raising the event just once is up to the caller.
    /// </summary>
    public void InvokeGameBuilt() => OnGameBuilt.Listeners?.Invoke();

    /// <summary>
    /// An exception from a listener reaches the caller. OnPoiDataEvent is the guarded way to raise
    /// the same event.
    /// </summary>
    public void InvokePoiDataChanged(FKW_PoiController pCon) => OnPoiData.Listeners?.Invoke(pCon);

    public void InvokePoiFound(Q_PoiController poi) => OnPoiFound.Listeners?.Invoke(poi);

    public void InvokePoiCompleted(Q_PoiController poi) => OnPoiCompleted.Listeners?.Invoke(poi);

    public void InvokePoiVolitleState(Q_PoiController pCon) => OnPoiVolitileState.Listeners?.Invoke(pCon);

    public void InvokeInventoryLoaded() => OnInventoryLoaded.Listeners?.Invoke();

    /// <summary>
    /// Pass 0 as the adjustment when something other than the quantity changed, since listeners
    /// tell the cases apart by it.
    /// </summary>
    public void InvokeInventoryChange(Q_VO_InventoryItem item, int quanAdjust) => OnInventoryChanged.Listeners?.Invoke(item, quanAdjust);

    public void InvokeSharedPoiDataChange(string poiKey) => OnSharedPoi.Listeners?.Invoke(poiKey);

    public void InvokeFocusLockRemoved(string poiKey) => OnFocusLockRemoved.Listeners?.Invoke(poiKey);

    public void InvokeQuestsLoaded() => OnQuestsLoaded.Listeners?.Invoke();

    public void InvokeQuestsStarted(Q_QuestController q) => OnQuestStarted.Listeners?.Invoke(q);

    public void InvokeQuestsCompleted(Q_QuestController q) => OnQuestCompleted.Listeners?.Invoke(q);

    public void InvokeOnQuestChanged(Q_QuestController qItem) => OnQuestChanged.Listeners?.Invoke(qItem);

    public void InvokeOnQuestStateChanged(Q_QuestController qItem, int newState) => OnQuestStateChange.Listeners?.Invoke(qItem, newState);

    public void InvokeQuestAlertSeen(string qID) => OnQuestAlertSeen.Listeners?.Invoke(qID);

    public void InvokeOnPoiVisOverride() => OnPoiVisOverride.Listeners?.Invoke();

    public void InvokePoiCollision(string poiID) => OnPoiCollision.Listeners?.Invoke(poiID);

    public void InvokeOnPoiMapChange(PoiStateChanges state, FKW_PoiController poi) => OnPoiMapChange.Listeners?.Invoke(state, poi);

    public void InvokeHiddenEnter(string poiID) => OnEnterHiddenBounds.Listeners?.Invoke(poiID);

    public void InvokeHiddenHitting(string poiID) => OnHittingHiddenBounds.Listeners?.Invoke(poiID);

    public void InvokeHiddenExit(string poiID) => OnExitHiddenBounds.Listeners?.Invoke(poiID);

    public void InvokeAmenitiesToggled() => OnAmenitiesToggled.Listeners?.Invoke();

    /// <summary>
    /// The state is not passed on, because OnSessionState carries nothing. GC_Quest stores the new
    /// state before it calls this, so listeners that read GameState see the new value.
    /// </summary>
    public void InvokeGameSessionStateChange(FKW_GameState gState) => OnSessionState.Listeners?.Invoke();

    /// <summary>
    /// For callers that must carry on when a listener throws. The listeners after the failing one
    /// are still skipped for that event.
    /// </summary>
    public void OnGameSessionState(FKW_GameState gState) => this.Guarded(() => InvokeGameSessionStateChange(gState));

    public void OnPoiDataEvent(FKW_PoiController pCon) => this.Guarded(() => InvokePoiDataChanged(pCon));

    // A binder drops a listener that throws, and the relay must outlive one bad listener of its own.
    private void Relay(BusEvent<Action> relayed, string name) => this.Guarded(() => relayed.Listeners?.Invoke(), name);
}
