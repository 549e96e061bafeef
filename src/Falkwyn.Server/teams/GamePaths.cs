namespace Falkwyn.Server;

/// <summary>Where games, bookings and teams lie in the tree.</summary>
internal static class GamePaths
{
    public static TreePath Teams { get; } = "tgs";

    public static TreePath Game(string gameId) => TreePath.Root / "games" / gameId;

    public static TreePath Pois(string gameId) => TreePath.Root / "map_poi" / gameId;

    public static TreePath Quests(string gameId) => TreePath.Root / "quests" / gameId;

    public static TreePath Leaderboard(string gameId) => TreePath.Root / "leaderboards" / gameId;

    /// <summary>The items, intro and outro of a game, which phones see only as their team's copy.</summary>
    public static TreePath Supplies(string gameId) => Database.Private / "games" / gameId;

    /// <summary>A user's booking of a game, which names their team once they have one.</summary>
    public static TreePath Pointer(string uid, string gameId) => AccountPaths.User(uid) / "games" / gameId;

    public static TreePath Tester(string uid) => Database.Private / "testers" / uid;
}
