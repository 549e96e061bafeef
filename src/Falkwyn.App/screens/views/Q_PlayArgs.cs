namespace FKW.Quest.UI;

/// <summary>The page of a running game.</summary>
public sealed class Q_PlayArgs(object? owner) : UI_BaseArgs(owner, Id, UI_LayerType.page, forceSingle: true, priority: true)
{
    public const string Id = "quest_play";
}
