/*
 * Rebuilds a row of stars from the participants' scores at each redraw, and hides itself for
 * anything but a group with two or more participants. HasTeam is shared with
 * Q_PostLobbyTeamStatus, so a change there affects both blocks.
 */
namespace FKW.Quest.UI;

/// <summary>A star for each player of a group, wins first, with a mark on the one that wins the challenge.</summary>
public sealed class Q_PostLobbyResults(Label _headerText, Template _starPrefab, Node _starParent, bool _showMissing)
    : ChallengeSection(HasTeam)
{
    public static bool HasTeam(ChallengeState challenge) => challenge is { IsGroup: true, Participants.Count: >= 2 };

    public override void ConfigureUI()
    {
        base.ConfigureUI();
        _starParent.DestroyChildren();
        if (Current is not { } challenge || !HasTeam(challenge))
        {
            return;
        }

        _headerText.Text = Loc.Text("Ref_1008_team_ready");
        // With no team data this goes negative, say 0 - 4 = -4, and Enumerable.Repeat throws on a
        // negative count; hence the clamp below.
        var missing = _showMissing ? (DAT_TeamMembers.Data?.Count ?? 0) - challenge.Participants.Count : 0;
        Q_StarResults[] stars =
        [
            .. Enumerable.Repeat(Q_StarResults.COMPLETE, challenge.CountScoring(ChallengeState.Won)),
            .. Enumerable.Repeat(Q_StarResults.PENDING, challenge.CountScoring(ChallengeState.Pending)),
            .. Enumerable.Repeat(Q_StarResults.FAILED, challenge.CountScoring(ChallengeState.Lost)),
            .. Enumerable.Repeat(Q_StarResults.OUT, Math.Max(missing, 0)),
        ];
        foreach (var (index, state) in stars.Index())
        {
            // Of 5 participants ceil(2.5) = 3 must win, so the third star is marked, whatever its
            // result.
            var isGoal = index + 1 == challenge.WinsNeeded && state != Q_StarResults.OUT;
            _starPrefab.Instantiate<Q_PostLobbyStarController>(_starParent).Initialise(state, isGoal);
        }
    }
}
