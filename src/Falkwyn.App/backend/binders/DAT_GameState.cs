/*
 * Follows the status text at the team's path while the game is live and at the archive's path
 * afterwards.
 */
namespace FKW.Common.DAT;

/// <summary>The team game's status text.</summary>
public sealed class DAT_GameState : DAT_Singleton<DAT_GameState, string>
{
    /// <summary>
    /// Letter case is ignored, so "WIN" gives win, while null or an unknown word gives none.
    /// </summary>
    public static GameStatus ParseGameState(string? text) => text?.ToLowerInvariant() switch
    {
        "win" => GameStatus.win,
        "fail" => GameStatus.fail,
        "active" => GameStatus.active,
        "expired" => GameStatus.expired,
        _ => GameStatus.none,
    };

    protected override void TgsAddress() => _dataPath = Session.Team?.GameStatus;

    protected override void NonTgsAddress() => _dataPath = Session.Archive?.GameStatus;
}
