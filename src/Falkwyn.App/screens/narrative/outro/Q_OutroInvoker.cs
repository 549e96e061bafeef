namespace FKW.Quest;

/// <summary>Opens the outro when the team's game has ended, however it ended.</summary>
public sealed class Q_OutroInvoker : Component
{
    protected override void OnStart()
    {
        Game.Bus.OnGameState.Follow(this, ConfigureUI);
        ConfigureUI();
    }

    private void ConfigureUI() => this.Guarded(() =>
    {
        if (DAT_GameState.ParseGameState(DAT_GameState.Data) is GameStatus.win or GameStatus.fail or GameStatus.expired)
        {
            Game.UI.AddUI(new Q_OutroNarrativeArgs(this));
        }
    });
}
