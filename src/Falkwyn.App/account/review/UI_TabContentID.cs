namespace FKW.Common.UI;

/// <summary>A tab whose title is a text of the table.</summary>
public class UI_TabContentID(string? _stringNameKey) : UI_TabContent
{
    public override string GetTitle() => string.IsNullOrEmpty(_stringNameKey) ? "Unknown Tab" : Loc.Text(_stringNameKey);
}

/// <summary>The review page's tab with the team's results.</summary>
public sealed class UI_TAB_TeamInfo() : UI_TabContentID("Ref_0431_review_team_info");

/// <summary>The review page's tab with the leaderboard.</summary>
public sealed class UI_TAB_Leaderbaord() : UI_TabContentID("Ref_0432_review_team_leaders");
