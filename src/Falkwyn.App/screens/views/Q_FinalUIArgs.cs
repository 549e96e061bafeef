namespace FKW.Quest.UI;

/// <summary>The last page of a quest that ends the game. The callback ends it.</summary>
public sealed class Q_FinalUIArgs(object? owner, Action callback, Q_QuestController qCon)
    : UI_BaseArgs(owner, Id, UI_LayerType.dialouge, forceSingle: true, priority: true)
{
    public const string Id = "q_final_ui";

    public Action _callback => callback;

    public Q_QuestController _qCon => qCon;
}
