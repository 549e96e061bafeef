/*
 * Composes slash-separated paths as plain strings; it neither reads the database nor checks the
 * ids. Longer paths build on shorter ones, so a change to the segment in TeamStats carries into
 * Archive.
 */
namespace FKW.Common;

/// <summary>The paths of the realtime database, from its root.</summary>
public static class DbPaths
{
    public static string User(string uid) => $"users/{uid}";

    public static string GamePointer(string uid, string gameId) => $"{User(uid)}/games/{gameId}";

    public static string Game(string gameId) => $"games/{gameId}";

    public static string GameLive(string gameId) => $"{Game(gameId)}/live";

    public static string LeaderboardMeta(string gameId) => $"leaderboards/{gameId}/meta";

    public static string TeamStats(string gameId) => $"leaderboards/{gameId}/team_stats";

    public static string Quests(string gameId) => $"quests/{gameId}";

    public static string MapPois(string gameId) => $"map_poi/{gameId}";

    public static string StartZone(string gameId) => $"{MapPois(gameId)}/START_ZONE/loc";

    /// <summary>
    /// Returns a struct that adds the paths below this root: "t1" gives the root "tgs/t1".
    /// </summary>
    public static TeamPaths Team(string tgs) => new($"tgs/{tgs}");

    public static ArchivePaths Archive(string gameId, string teamId) => new($"{TeamStats(gameId)}/{teamId}");
}
