/*
 * Follows the team's pause node, and nothing once the game is archived.
 */
namespace FKW.Common.DAT;

/// <summary>The team's pause.</summary>
public sealed class DAT_PauseState : DAT_Singleton<DAT_PauseState, VO_PausedState>
{
    protected override void TgsAddress() => _dataPath = Session.Team?.Pause;
}
