namespace FKW.Quest.UI;

/// <summary>The page of a game that has not started.</summary>
public sealed class Q_PreGameArgs(object? owner) : UI_BaseArgs(owner, Id, UI_LayerType.page, forceSingle: true, priority: true)
{
    public const string Id = "quest_pre_game";
}
