namespace FKW.Quest.UI;

/// <summary>The team's players and their statistics.</summary>
public sealed class Q_PlayerInfoViewArgs(object? owner) : UI_BaseArgs(owner, Id, UI_LayerType.view, forceSingle: true, backEnabled: true)
{
    public const string Id = "q_player_view";
}
