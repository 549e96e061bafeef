/*
 * Turns the exit goals in a POI's or quest's data into one collection per group or status key, and
 * runs them for as long as the component lives. ParsePoi or ParseQuest builds the dictionary
 * first, and Initialise then takes it over and starts each collection on the bus. Until Initialise
 * has run, GroupCompleted answers false for every key.
 */
namespace FKW.Quest;

/// <summary>The exit goals of one POI, by content group, or of one quest, by status.</summary>
public sealed class Q_Goals_Manager : Component
{
    private Dictionary<string, Q_GoalsCollection>? _goals;
    private bool _initialised;

    /// <summary>False only for a POI without content groups, or a quest without status goals.</summary>
    public bool HasGoals => _goals is not null;

    public static Dictionary<string, Q_GoalsCollection>? ParsePoi(Q_PoiController poi) =>
        Parse(poi.Data.contentGroups, group => group.exitGoals, poi, key => $"{Game.Paths.ContentGroup(poi.Key, key)}/exitGoals/status");

    public static Dictionary<string, Q_GoalsCollection>? ParseQuest(Q_QuestController quest) =>
        Parse(quest.Data.statusGoals, goal => goal.exitGoals, quest, key => Game.Paths.QuestGoalStatus(quest.Key, key));

    public void Initialise(Dictionary<string, Q_GoalsCollection>? goals)
    {
        _goals = goals;
        foreach (var collection in (goals ?? []).Values)
        {
            collection.Initialise(this);
            // The goals' completion events are unhooked when this component is destroyed, so that
            // none of them calls back into its collection afterwards.
            WhenDestroyed(collection.TearDown);
        }

        _initialised = true;
    }

    /// <summary>A group without exit goals is complete.</summary>
    public bool GroupCompleted(string groupKey) =>
        _initialised && Game.IsBuilt && (_goals?.GetValueOrDefault(groupKey)?.IsCompleteCheck() ?? true);

    private static Dictionary<string, Q_GoalsCollection>? Parse<T>(
        Dictionary<string, T>? source, Func<T, Dictionary<string, Q_VO_Goal>?> goalsOf, iGoalStatus owner, Func<string, string> statePath)
    {
        if (source is not { Count: > 0 })
        {
            return null;
        }

        Dictionary<string, Q_GoalsCollection> collections = [];
        foreach (var (key, entry) in source)
        {
            // An entry without exit goals gets no collection, so GroupCompleted finds nothing
            // under its key and counts it as complete.
            if (goalsOf(entry) is { } goals)
            {
                collections[key] = new Q_GoalsCollection(statePath(key), owner, key);
                // Create answers null for a kind it does not know, and OfType drops it. A goal
                // whose "req" is missing throws from its constructor instead, which ends the whole
                // parse.
                foreach (var goal in goals.Select(goal => Create(goal.Key, goal.Value)).OfType<Q_BaseGoalsCollection>())
                {
                    collections[key].AddGoal(goal);
                }
            }
        }

        return collections;
    }

    private static Q_BaseGoalsCollection? Create(string kind, Q_VO_Goal goal) => kind switch
    {
        "poiStatusGoal" => new Q_PoiStatusGoalController(goal),
        "invGoal" => new Q_InventoryGoalsController(goal),
        "questStatusGoal" => new Q_QuestStateGoalController(goal),
        _ => null,
    };
}
