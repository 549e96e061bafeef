/*
 * Turns one member's statistic into text each time a container above pushes a user id through
 * SetData. The figures come from DAT_PlayerStats, which takes its totals from the shared
 * challenges, so the text is only as fresh as the last push.
 */
using System.Globalization;

namespace FKW.Common.UI;

/// <summary>A member's own figures, and the mean of the rest of the team.</summary>
public enum FKW_PlayStats
{
    PERSONAL_POSITION,
    PERSONAL_PLAYED,
    PERSONAL_WON,
    PERSONAL_FAILD,
    TEAM_PLAYED,
    TEAM_WON,
    TEAM_FAILED,
    PERSONAL_SCORE,
}

/// <summary>Writes one statistic of a member into its label.</summary>
public sealed class FKW_GameStatString(FKW_PlayStats _requiredStat) : Component, I_PlayerIdBound
{
    public void SetData(string playerID)
    {
        var stats = DAT_PlayerStats.Instance;
        // The player's own shares arrive cut to whole numbers, while those of the others keep a
        // fraction: 2 wins in 3 challenges give "66%", but a mean of 1.5 in 4 gives "37.5%".
        Node.Get<Label>()?.Text = _requiredStat switch
        {
            FKW_PlayStats.PERSONAL_POSITION => $"{stats.GetPodiumPos(playerID)}",
            FKW_PlayStats.PERSONAL_PLAYED => $"{stats.GetPlayerGames(playerID)}/{stats.GetTotalGames()}",
            FKW_PlayStats.PERSONAL_WON => Percent(stats.GetPlayerWins(playerID)),
            FKW_PlayStats.PERSONAL_FAILD => Percent(stats.GetPlayerLosses(playerID)),
            FKW_PlayStats.TEAM_PLAYED => Percent(stats.GetPlayerGamesInverted(playerID)),
            FKW_PlayStats.TEAM_WON => Percent(stats.GetPlayerWinsInverted(playerID)),
            FKW_PlayStats.TEAM_FAILED => Percent(stats.GetPlayerLossesInverted(playerID)),
            _ => $"{stats.GetPlayerScore(playerID)}",
        };
    }

    /// <summary>
    /// The value is already a percentage, so the sign is added as plain text.
    /// </summary>
    private static string Percent(float value) => string.Create(CultureInfo.InvariantCulture, $"{value:0.#}%");
}
