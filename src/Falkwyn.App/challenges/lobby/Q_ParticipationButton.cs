/*
 * Shows the local player's own lobby card, made of a Q_PlayerLobbyIcon bound to that player's id
 * and a line of instruction chosen from the current challenge.
 */
namespace FKW.Quest.UI;

/// <summary>The player's own card in the lobby, which says whether they are in and changes it when tapped.</summary>
public sealed class Q_ParticipationButton(Label _instructionText, Q_PlayerLobbyIcon _icon, Button button) : ParticipationControl(button)
{
    public override void SetPoiData(FKW_PoiController? poi)
    {
        base.SetPoiData(poi);
        _icon.Initialise(_pCon, IChallengeStore.Current.UserID);
    }

    /// <summary>
    /// Order matters: a leader listed in Users gets the leader text whatever their participation,
    /// while one not yet listed falls through to the participation texts. No challenge gives the
    /// loading text.
    /// </summary>
    public override void ConfigureUI() => _instructionText.Text = Current switch
    {
        { IsLeader: true } when Current.Users.ContainsKey(Current.UserID) => "You are the leader and must be in by default!",
        { Participation: MG_ParticipationStates.NONE } => "You are currently not in or out, click to join in!",
        { Participation: MG_ParticipationStates.IN } => "You are in, click again to sit this challenge out",
        { Participation: MG_ParticipationStates.OUT } => "You are out, click again to join back in to this challenge",
        _ => Loc.Text("Ref_1013_loading_state"),
    };
}
