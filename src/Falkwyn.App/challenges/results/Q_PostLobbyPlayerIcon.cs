/*
 * Draws one player's disc from two sources: the inherited challenge state, and DAT_PlayerStats for
 * the colour. Initialise must follow instantiation, since it stores the key that each redraw looks
 * up. ConfigureUI then runs again when either source changes.
 */
namespace FKW.Quest.UI;

/// <summary>A disc in a team-mate's colour with a mark for their result. Only those who play have one.</summary>
public sealed class Q_PostLobbyPlayerIcon(Graphic _playerColour, Label _initial, Image _decal, Node _you, CollapsableLayout _cGroup)
    : Q_ChalViewBaseClass
{
    private static readonly Color WinTint = new(0.5f, 1, 0.5f);
    private static readonly Color FailTint = new(1, 0.5f, 0.5f);

    private string _playerKey = "";

    public required Sprite? _win { get; init; }

    public required Sprite? _fail { get; init; }

    public void Initialise(Q_PoiController? poi, string playerKey)
    {
        _playerKey = playerKey;
        DAT_PlayerStats.Follow(this, () => this.Guarded(ConfigureUI, "OnPlayerStats"));
        SetPoiData(poi);
    }

    public override void ConfigureUI()
    {
        // Comes before the null check so that an unbound icon collapses: null is not IN.
        _cGroup.SetCollapsableDiv(Current?.ParticipationOf(_playerKey) == MG_ParticipationStates.IN);
        if (Current is not { } challenge)
        {
            return;
        }

        _you.SetActive(_playerKey == challenge.UserID);
        if (_you.ActiveSelf)
        {
            Node.SendToBack();
        }

        var hex = DAT_PlayerStats.Data?.GetValueOrDefault(_playerKey)?.hex;
        _playerColour.Color = Color.TryParse($"#{hex}", out var colour) ? colour : Palette.Muted;
        _initial.Text = Q_PlayerLobbyIcon.InitialOf(_playerKey);
        // The cast drops fractions, so 1 gives the win mark while 0.5 becomes 0 and gives the fail
        // mark; a negative score hides the decal.
        var score = (int)challenge.ScoreOf(_playerKey);
        _decal.Node.SetActive(score >= 0);
        (_decal.Sprite, _decal.Color) = score > 0 ? (_win, WinTint) : (_fail, FailTint);
    }
}
