namespace FKW.Quest.UI;

/// <summary>The page shown while the team's game loads.</summary>
public sealed class Q_LoadingArgs(object? owner) : UI_BaseArgs(owner, Id, UI_LayerType.page, forceSingle: true, priority: true)
{
    public const string Id = "quest_loading";
}
