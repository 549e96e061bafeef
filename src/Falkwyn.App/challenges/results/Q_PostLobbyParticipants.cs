namespace FKW.Quest.UI;

/// <summary>Everyone who plays, the leader first.</summary>
public sealed class Q_PostLobbyParticipants(Template iconPrefab) : PlayerIconList(iconPrefab)
{
    protected override IEnumerable<string> Players(ChallengeState challenge) => challenge.Participants.OrderByDescending(challenge.IsLedBy);
}
