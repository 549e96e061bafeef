namespace FKW.Quest.UI;

/// <summary>The page of a paused game.</summary>
public sealed class Q_PausedArgs(object? owner) : UI_BaseArgs(owner, Id, UI_LayerType.page, forceSingle: true, priority: true)
{
    public const string Id = "quest_paused";
}
