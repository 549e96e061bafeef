/*
 * Builds the paths below one team's archive root, which DbPaths.Archive supplies. With Root
 * "leaderboards/g1/team_stats/t1", PoisFound gives
 * "leaderboards/g1/team_stats/t1/results/poi_found".
 */
namespace FKW.Common;

/// <summary>The paths of one team's archived result.</summary>
public readonly record struct ArchivePaths(string Root)
{
    public string GameStatus => $"{Root}/game_status";
    public string TeamName => $"{Root}/team_dname";
    public string Members => $"{Root}/members";
    public string Photo => $"{Root}/photo";
    public string Results => $"{Root}/results";
    public string PoisFound => $"{Results}/poi_found";
    public string TimeAdjustments => $"{Root}/timer/applied";
    public string OffsetMinutes => $"{Root}/timer/offset_m";
    public string TotalSeconds => $"{Root}/timer/total_dur_s";
}
