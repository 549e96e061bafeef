/*
 * Draws one player's name, initial, leader mark and readiness, all redone together by ConfigureUI.
 * Initialise stores the player id before it follows the player stats and sets the POI, because a
 * redraw reads that id. Subclasses can replace Standing to change the status text and its colour.
 */
namespace FKW.Quest.UI;

/// <summary>One player in the lobby, coloured by whether they are in.</summary>
public class Q_PlayerLobbyIcon(PlayerIconParts parts) : Q_ChalViewBaseClass
{
    protected const ColourID _inCol = ColourID.positive;
    protected const ColourID _outCol = ColourID.error;
    protected const ColourID _defaultCol = ColourID.warn;

    public string PlayerID { get; private set; } = "";

    /// <summary>
    /// Missing stats, an unknown player and an empty alias all give the general player text, so the
    /// result can be shown as it is.
    /// </summary>
    public static string NameOf(string playerID) =>
        DAT_PlayerStats.Data?.GetValueOrDefault(playerID)?.alias is { Length: > 0 } alias ? alias : Loc.Text("Ref_9000_challenge_player");

    /// <summary>
    /// Takes a whole text element, not a char, so an emoji or an accented letter is not cut in
    /// half.
    /// </summary>
    public static string InitialOf(string playerID) =>
        System.Globalization.StringInfo.GetNextTextElement(NameOf(playerID)).ToUpperInvariant();

    public void Initialise(Q_PoiController? pCon, string playerID)
    {
        PlayerID = playerID;
        DAT_PlayerStats.Follow(this, ConfigureUI);
        SetPoiData(pCon);
    }

    public override void ConfigureUI()
    {
        var (status, colour) = Standing();
        parts.StatusText.Text = Loc.Text(status);
        parts.IconBack.Color = parts.StatusText.Color = this.ThemeColour(colour);
        parts.LeaderCanvas.Alpha = DAT_Leader.Instance.IsLeader(PlayerID) ? 1 : 0;
        parts.Initial.Text = InitialOf(PlayerID);
        parts.Name.Text = PlayerID == Current?.UserID ? Loc.Text("Ref_9000_challenge_you") : NameOf(PlayerID);
    }

    /// <summary>
    /// The leader counts as ready even if OUT is stored or no challenge is loaded, so that test
    /// comes before the OUT case.
    /// </summary>
    protected virtual (string TextKey, ColourID Colour) Standing() => Current?.ParticipationOf(PlayerID) switch
    {
        var state when state == MG_ParticipationStates.IN || DAT_Leader.Instance.IsLeader(PlayerID) => ("Ref_1009_player_ready", _inCol),
        MG_ParticipationStates.OUT => ("Ref_1010_player_not_ready", _outCol),
        _ => ("Ref_1006_unknown", _defaultCol),
    };
}
