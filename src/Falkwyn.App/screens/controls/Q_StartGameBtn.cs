/*
 * A click goes to the game controller and then completes the menu entry, while enabling it, a new
 * leader or a new game state just logs the selected game's card state.
 */
namespace FKW.Ridirad.UI;

/// <summary>Asks the controller to start the game.</summary>
public sealed class Q_StartGameBtn : UI_MenuEntry
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Game.Bus.OnTeamLeaderChanged.Follow(this, ConfigureUI);
        Game.Bus.OnGameState.Follow(this, ConfigureUI);
    }

    protected override void OnEnable() => ConfigureUI();

    protected override void OnClick()
    {
        Game.Con.StartGame();
        Complete();
    }

    private void ConfigureUI() =>
        this.Guarded(() => FKW_Logger.Log($"Start game button detects {AppRoot.Session.SelectedGame?.CurrentCardState} card state"));
}
