namespace FKW.Quest;

/// <summary>Sends action groups, and holds each until the database has answered it.</summary>
public sealed class Q_ActionsManager : Component
{
    private readonly List<FKW_ActionGroup> _actionQueue = [];

    public IReadOnlyList<FKW_ActionGroup> InFlight => _actionQueue;

    public void EnqueActions(FKW_ActionGroup group)
    {
        _actionQueue.Add(group);
        group.WriteActions(this);
    }

    public void DequeueActions(FKW_ActionGroup group) => _actionQueue.Remove(group);
}
