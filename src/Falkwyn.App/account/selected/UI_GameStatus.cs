/*
 * Maps the state held by DAT_GameState to a localised phrase, both when the label is enabled and
 * whenever the state is reported.
 */
namespace FKW.Common.UI;

/// <summary>The status of the selected team game, in words.</summary>
public sealed class UI_GameStatus : UI_TextMesh
{
    public void ConfigureUI() => this.Guarded(() =>
    {
        // Before the first fetch the label keeps its text; otherwise an unknown state would be
        // shown as the "none" phrase.
        if (DAT_GameState.Instance._hasFetched)
        {
            Text.Text = Loc.Text(DAT_GameState.ParseGameState(DAT_GameState.Data) switch
            {
                GameStatus.win => "Ref_0447_game_status_win",
                GameStatus.fail => "Ref_0448_game_status_fail",
                GameStatus.active => "Ref_0449_game_status_active",
                GameStatus.expired => "Ref_0450_game_status_expired",
                _ => "Ref_0446_game_status_none",
            });
        }
    });

    protected override void OnCreate() => DAT_GameState.Follow(this, ConfigureUI);

    protected override void OnEnable() => ConfigureUI();
}
