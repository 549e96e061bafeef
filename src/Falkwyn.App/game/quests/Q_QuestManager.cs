/*
 * Keeps a controller for each of the team's stored quests and re-evaluates them as the game around
 * them moves. Build puts each controller into Handles by key, and OnBuilt then subscribes to the
 * bus, so none of these handlers hears an event before that. From there game, quest, inventory,
 * POI and leader events all lead to Tick, while a status change is recorded in _qChanges and may
 * open a notice.
 */
namespace FKW.Quest;

/// <summary>Builds a status machine for every quest of the team's game, ticks them, and opens the notice when one moves.</summary>
public sealed class Q_QuestManager(float _tickerSpan_s)
    : HandleManager<Q_QuestController, Q_VO_Quest, Q_VO_QuestState>("Quest", "quests", _tickerSpan_s)
{
    /// <summary>
    /// Keys of quests that reached a status accepted by ValidState and have not been reported as
    /// seen since. OnQuestStateChange adds them and OnQuestAlertSeen removes them; a quest that
    /// moves twice is held once.
    /// </summary>
    private readonly HashSet<string> _qChanges = [];

    public bool QuestsLoaded => IsBuilt;

    /// <summary>Whether players are told of a quest that reaches this status.</summary>
    public static bool ValidState(int status) => status is 10 or 20 or 30 or 40 or 50;

    /// <summary>
    /// A null id is looked up as the empty key, because a dictionary lookup throws on null; an
    /// unknown id gives null.
    /// </summary>
    public Q_QuestController? GetQuestByID(string? id) => Handles.GetValueOrDefault(id ?? "");

    public List<Q_QuestController> GetQuestsByStatus(IReadOnlyCollection<int> states) =>
        [.. Handles.Values.Where(quest => states.Contains(quest.State.status))];

    public List<Q_QuestController> GetQuestsByType(int type, IReadOnlyCollection<int> states) =>
        GetQuestsByStatus(states).FindAll(quest => quest.Data.type == type);

    public List<Q_QuestController> GetQuestsByResult(IReadOnlyCollection<int> states, IReadOnlyCollection<int> results) =>
        GetQuestsByStatus(states).FindAll(quest => results.Contains(quest.State.result));

    /// <summary>Whether the quest has moved since the player last looked at it.</summary>
    public bool QuestTypeChanges(string id) => _qChanges.Contains(id);

    public override void Initialise()
    {
        FKW_Logger.Log("Initialising Quest manager");
        base.Initialise();
    }

    public override void Tick()
    {
        foreach (var quest in Handles.Values)
        {
            // The guard wraps one quest, not the loop, so that an error in one does not end the
            // pass for the rest.
            this.Guarded(quest, static quest => quest.Tick());
        }
    }

    protected override string DataPath(string gameId) => DbPaths.Quests(gameId);

    protected override string StatePath(TeamPaths team) => team.Quests;

    protected override string Attempted(string change) => change == "added" ? "be added" : "change";

    protected override void Build(string key, Q_VO_Quest data, Q_VO_QuestState state)
    {
        // Stored before BuildQuest runs, so that a lookup by key during the build already finds
        // the controller.
        Handles[key] = new Q_QuestController(key, data, state);
        Handles[key].BuildQuest();
    }

    protected override void OnBuilt()
    {
        FKW_Logger.Log("Quest controllers have all onlined");
        var bus = Game.Bus;
        bus.OnGameBuilt.Follow(this, Tick);
        bus.OnQuestChanged.Follow(this, _ => Tick());
        bus.OnInventoryChanged.Follow(this, (_, _) => Tick());
        bus.OnPoiData.Follow(this, _ => Tick());
        bus.OnTeamLeaderChanged.Follow(this, Tick);
        bus.OnQuestStateChange.Follow(this, OnQuestStateChange);
        bus.OnQuestAlertSeen.Follow(this, id => _qChanges.Remove(id));
        // Raised after the subscriptions, so that a quest moved in response is already heard here.
        bus.InvokeQuestsLoaded();
    }

    protected override void PushData(Q_QuestController handle, Q_VO_Quest data) => handle.UpdateData(data);

    protected override void PushState(Q_QuestController handle, Q_VO_QuestState state) => handle.UpdateState(state);

    private void OnQuestStateChange(Q_QuestController quest, int newStatus) => this.Guarded(() =>
    {
        // Status 20 is recorded and shown, while 25 is ignored. The key is added even when an open
        // notice keeps a second one from opening.
        if (ValidState(newStatus))
        {
            FKW_Logger.Log($"Quest of type {quest.Data.type} changed state to {newStatus}");
            _qChanges.Add(quest.Key);
            OpenQuestStateUI(quest, newStatus);
        }
    });

    // A notice that is already open takes further changes from the bus.
    private void OpenQuestStateUI(Q_QuestController quest, int newStatus)
    {
        if (!Game.UI.HasOpenUI(this))
        {
            FKW_Logger.Log("SHowing quest change UI from Quest manager");
            Game.UI.AddUI(new Q_QuestChangeArgs(this, new QuestChangeWrapper(newStatus, quest)));
        }
    }
}
