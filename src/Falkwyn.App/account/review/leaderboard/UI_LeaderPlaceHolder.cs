namespace FKW.Common.UI;

/// <summary>The leaderboard's only row while it loads, and while no team has finished.</summary>
public sealed class UI_LeaderPlaceHolder(Label _txt, Node _spinner) : BaseCell
{
    public const float Height = 75;

    public override void Setup()
    {
        if (_data is VO_LeaderRowPlaceholder { _loading: var loading })
        {
            _spinner.SetActive(loading);
            _txt.Text = loading
                ? Loc.Text("Ref_0440_fetching_leaders", Backend.Config.mhnt_leaderboard_max_count)
                : Loc.Text("Ref_0441_leaders_non");
        }
    }

    public override void TearDown() => _spinner.SetActive(false);
}
