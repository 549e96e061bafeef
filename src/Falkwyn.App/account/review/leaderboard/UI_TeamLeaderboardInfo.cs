namespace FKW.Common.UI;

/// <summary>The place of the player's own team, to stand before its name.</summary>
public sealed class UI_TeamLeaderboardInfo : BinderText<DAT_Leaderboard, Dictionary<string, VO_TeamStats>>
{
    protected override string Content =>
        DAT_Leaderboard.SortedList(Value).OfType<VO_LeaderRowData>().FirstOrDefault(row => row._tID == AppRoot.Session.TeamId) is { } own
            ? $"{ReviewText.Number(own._position)}:"
            : "?";
}
