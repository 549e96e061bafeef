namespace FKW.Quest;

/// <summary>Opens the outro when the team's game has ended, however it ended.</summary>
public sealed class Q_OutroInvoker : Component
{
    private static readonly string[] Notices = [Q_QuestChangeArgs.Id, Q_InventoryScrollerArgs.Id, Q_MapScrollerArgs.Id];

    protected override void OnStart()
    {
        Game.Bus.OnGameState.Follow(this, ConfigureUI);
        ConfigureUI();
    }

    private void ConfigureUI() => this.Guarded(() =>
    {
        if (DAT_GameState.ParseGameState(DAT_GameState.Data) is GameStatus.win or GameStatus.fail or GameStatus.expired)
        {
            // Unread notices would lie over the outro, with news of a game that is over.
            foreach (var id in Notices)
            {
                Game.UI.GetUI_ByID(id)?.Remove();
            }

            Game.UI.AddUI(new Q_OutroNarrativeArgs(this));
        }
    });
}
