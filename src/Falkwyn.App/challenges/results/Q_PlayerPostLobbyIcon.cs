/*
 * Replaces the lobby icon's standing with one read from the player's score, where a missing
 * challenge or an unlisted score counts as unknown.
 */
namespace FKW.Quest.UI;

/// <summary>One player among the results, coloured by their score.</summary>
public sealed class Q_PlayerPostLobbyIcon(PlayerIconParts parts) : Q_PlayerLobbyIcon(parts)
{
    protected override (string TextKey, ColourID Colour) Standing() => Current?.ScoreOf(PlayerID) switch
    {
        ChallengeState.Pending => ("Ref_1021_chal_pending", _defaultCol),
        ChallengeState.Lost => ("Ref_1023_chal_fail", _outCol),
        ChallengeState.Won => ("Ref_1022_chal_win", _inCol),
        _ => ("Ref_1006_unknown", _defaultCol),
    };
}
