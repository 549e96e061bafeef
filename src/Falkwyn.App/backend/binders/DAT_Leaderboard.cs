namespace FKW.Common.DAT;

/// <summary>The fastest teams of the selected game, by team id.</summary>
public sealed class DAT_Leaderboard : DAT_Singleton<DAT_Leaderboard, Dictionary<string, VO_TeamStats>>
{
    public int MaxRows => Backend.Config.mhnt_leaderboard_max_count;

    /// <summary>
    /// Numbered <see cref="VO_LeaderRowData"/> rows, verified teams first and each group by time. A completion time is never
    /// below one second, so teams whose bonuses outweigh their playing time share it; the one with the lower total goes first.
    /// Without a map it is one <see cref="VO_LeaderRowPlaceholder"/>, which tells "loading" from "no teams".
    /// </summary>
    public static List<object> SortedList(Dictionary<string, VO_TeamStats>? map)
    {
        List<object> rows = map is null
            ? [new VO_LeaderRowPlaceholder(loading: Existing is not { _hasFetched: true })]
            :
            [
                .. map.OrderByDescending(team => team.Value.verified)
                    .ThenBy(team => team.Value.timer?.comp_dur_s ?? float.PositiveInfinity)
                    .ThenBy(team => team.Value.timer?.total_dur_s ?? 0)
                    .Select((team, index) => new VO_LeaderRowData(team.Value, team.Key) { _position = index + 1 }),
            ];
        FKW_Logger.Log("On leader board data sorted");
        return rows;
    }

    protected override void TgsAddress() => _dataPath = Session.GameId is { } game ? DbPaths.TeamStats(game) : null;

    protected override void NonTgsAddress() => TgsAddress();

    protected override void DataSubscription()
    {
        if (RequirePath() is { } path)
        {
            Backend.Database.SubToQuery<Dictionary<string, VO_TeamStats>>(path, "timer/comp_dur_s", MaxRows, OnData, this);
        }
    }
}
