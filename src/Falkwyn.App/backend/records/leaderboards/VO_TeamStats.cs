/*
 * Carries one team's archived name, status, counters and times; VO_LeaderRowData wraps it for a
 * leaderboard row.
 */
namespace FKW.Common;

/// <summary>A team's archived result.</summary>
public class VO_TeamStats
{
    public string? team_dname;
    public string? game_status;
    public string? photo;
    public VO_Results? results;
    public Result_Timer? timer;
    public bool verified;
}
