namespace FKW.Quest.UI;

/// <summary>Everyone else who has entered the lobby.</summary>
public sealed class Q_Lobby_participantsWidget(Template iconPrefab) : PlayerIconList(iconPrefab)
{
    protected override IEnumerable<string> Players(ChallengeState challenge) => challenge.Teammates;
}
