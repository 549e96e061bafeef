namespace FKW.Quest.UI;

/// <summary>The story that closes the game.</summary>
public sealed class Q_OutroNarrativeArgs(object? owner) : UI_BaseArgs(owner, Id, UI_LayerType.narrative, forceSingle: true, priority: true)
{
    public const string Id = "quest_outro";
}
