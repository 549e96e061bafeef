/*
 * Shows the goal and one icon per player in DAT_PlayerStats, once those stats are fetched. The
 * icons follow the challenge and the stats themselves, so this class only creates them.
 */
namespace FKW.Quest.UI;

/// <summary>The team-mates of a group challenge in their own colours, and the wins that they need.</summary>
public sealed class Q_PostLobbyTeamStatus(Label _headerText, Label _goalText, Template _playerPrefab, Node _playerTransform)
    : ChallengeSection(challenge => Q_PostLobbyResults.HasTeam(challenge) && DAT_PlayerStats.Instance._hasFetched)
{
    private int _playersAdded;

    public override void ConfigureUI()
    {
        base.ConfigureUI();
        if (Current is not { } challenge || DAT_PlayerStats.Data is not { } players)
        {
            return;
        }

        _headerText.Text = "Teammates";
        _goalText.Text = $"Goal: {challenge.WinsNeeded} win{(challenge.WinsNeeded >= 2 ? "s" : "")}";
        // Redraws are frequent, so icons are rebuilt only when the number of players differs from
        // the last build.
        if (players.Count != _playersAdded)
        {
            _playersAdded = players.Count;
            _playerTransform.DestroyChildren();
            foreach (var player in players.Keys)
            {
                _playerPrefab.Instantiate<Q_PostLobbyPlayerIcon>(_playerTransform).Initialise(_pCon, player);
            }
        }
    }

    /// <summary>
    /// The fetch that lets this section show raises no challenge event, so the stats are followed
    /// too.
    /// </summary>
    protected override void OnStart() => DAT_PlayerStats.Follow(this, ConfigureUI);
}
