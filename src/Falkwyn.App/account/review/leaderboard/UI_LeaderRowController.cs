/*
 * Fills a recycled row from one leaderboard entry: Setup writes the texts and colours, and
 * TearDown puts neutral ones back before the labels serve another team.
 */
namespace FKW.Common.UI;

/// <summary>One team on the leaderboard. The player's own has its own text colour.</summary>
public sealed class UI_LeaderRowController(Label _posTxt, Label _nameTxt, Label _timeTxt, Graphic _back) : BaseCell
{
    public ColourID _backOn { get; init; } = ColourID.background;

    public ColourID _backOff { get; init; } = ColourID.surface;

    public ColourID _teamTxt { get; init; } = ColourID.tertiary;

    public ColourID _otherTeams { get; init; } = ColourID.on_primary;

    public override void Setup()
    {
        if (_data is not VO_LeaderRowData row)
        {
            return;
        }

        var team = row._teamStats;
        _posTxt.Text = ReviewText.Number(row._position);
        _nameTxt.Text = team is null ? "???" : team.team_dname ?? "";
        // A missing team fails this test too, so it shows "???" with the unverified text on black.
        if (team is { verified: true })
        {
            // A verified team without a timer or duration counts as 0 seconds.
            _timeTxt.Text = ReviewText.Duration(team.timer?.comp_dur_s ?? 0);
            // Stripes by place, not by list index: place 2 takes _backOn, place 3 _backOff.
            _back.Color = this.ThemeColour(row._position % 2 == 0 ? _backOn : _backOff);
        }
        else
        {
            _timeTxt.Text = Loc.Text("Ref_0439_unverified");
            _back.Color = Color.Black;
        }

        Ink(row._tID == AppRoot.Session.TeamId ? _teamTxt : _otherTeams);
    }

    public override void TearDown()
    {
        (_posTxt.Text, _nameTxt.Text, _timeTxt.Text) = ("#", ReviewText.Blank, ReviewText.Blank);
        Ink(ColourID.on_secondary);
    }

    private void Ink(ColourID slot) => _posTxt.Color = _nameTxt.Color = _timeTxt.Color = this.ThemeColour(slot);
}
