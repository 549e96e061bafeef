namespace FKW.Quest.UI;

/// <summary>The story that opens the game.</summary>
public sealed class Q_IntroNarrativeArgs(object? owner) : UI_BaseArgs(owner, Id, UI_LayerType.narrative, forceSingle: true, priority: true)
{
    public const string Id = "quest_intro";
}
