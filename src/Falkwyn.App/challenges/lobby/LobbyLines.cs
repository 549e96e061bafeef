namespace FKW.Quest.UI;

/// <summary>Names the kind of challenge.</summary>
public sealed class Q_PreLobbyTitle() : ChallengeText(Of)
{
    public static string Of(ChallengeState? challenge) => challenge switch
    {
        { IsSolo: true } => Loc.Text("Ref_1007_b_solo_lobby"),
        { IsGroup: true } => Loc.Text("Ref_1007_team_lobby"),
        _ => "Lobby",
    };
}

/// <summary>Tells a member what there is to do in a solo challenge.</summary>
public sealed class Q_PreLobbySupporterInfo() : ChallengeSection(challenge => challenge is { IsSolo: true, IsLeader: false });

/// <summary>Tells the player what the lobby is waiting for.</summary>
public sealed class Q_PreLobbyParticipationState(Label _textState) : ChallengeSection(challenge => challenge.IsGroup || challenge.IsLeader)
{
    public override void ConfigureUI()
    {
        base.ConfigureUI();
        _textState.Text = Loc.Text(Current switch
        {
            { IsLeader: true } => "Ref_1008_c_team_state",
            { Participation: MG_ParticipationStates.IN } => "Ref_1008_e_team_state",
            _ => "Ref_1008_d_team_state",
        });
    }
}

/// <summary>Counts who is ready. The leader always is, though only the start writes that down.</summary>
public sealed class Q_PreLobbyTeamStatus(Label _participantText, string customStringRef = "Ref_1008_b_team_ready")
    : ChallengeSection(challenge => challenge.IsGroup)
{
    public override void ConfigureUI()
    {
        base.ConfigureUI();
        _participantText.Text = Current is { IsGroup: true } challenge
            ? Loc.Text(
                customStringRef, challenge.Participants.Count(user => !challenge.IsLedBy(user)) + 1, DAT_TeamMembers.Data?.Count ?? 0)
            : "Players Ready (?/?)";
    }
}
