namespace FKW.Quest;

/// <summary>Quests must have reached at least a status. A quest that the game lacks is passed over.</summary>
public sealed class Q_QuestStateGoalController(Q_VO_Goal goal) : Q_BaseGoalsCollection
{
    private readonly List<Req_Object> _req = Requirements<Req_Object>(goal);

    protected override void Follow(Component owner, Q_EventBus bus) =>
        bus.OnQuestChanged.Follow(owner, quest => Evaluate(_req.Exists(req => req.id == quest.Key)));

    protected override bool AllHold() => _req.TrueForAll(Holds);

    private static bool Holds(Req_Object req)
    {
        if (Game.Quests.GetQuestByID(req.id) is { } quest)
        {
            return quest.IsBuilt && quest.State.status >= req.value;
        }

        FKW_Logger.LogError($"Quest target {req.id} not found in Quest data manager");
        return true;
    }

    private sealed record Req_Object(string? id, int value);
}
