/*
 * Pauses only if Tgs is set and this phone still leads; when either fails, the same error is
 * logged.
 */
namespace FKW.Ridirad.UI;

/// <summary>Pauses the team's game.</summary>
public sealed class UI_Btn_PauseGame() : LeaderMenuButton("pause")
{
    protected override void Act()
    {
        if (AppRoot.Session.Tgs is not null && Game.IsLeader)
        {
            Game.Con.PauseGame();
        }
        else
        {
            FKW_Logger.LogError("Error, cannot pause game, no game TGS found");
        }
    }
}
