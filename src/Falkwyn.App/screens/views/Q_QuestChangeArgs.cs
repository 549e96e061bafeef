namespace FKW.Quest.UI;

/// <summary>The notice of a quest's new status. It takes later changes from the bus.</summary>
public sealed class Q_QuestChangeArgs(object? owner, QuestChangeWrapper stateChanged)
    : UI_BaseArgs(owner, Id, UI_LayerType.notification, forceSingle: true, priority: true)
{
    public const string Id = "q_quest_change";

    public QuestChangeWrapper _stateChanged => stateChanged;
}
