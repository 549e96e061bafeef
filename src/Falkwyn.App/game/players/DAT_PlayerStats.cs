namespace FKW.Common.DAT;

/// <summary>Each member's statistics in the game being played. The shares are percentages of the challenges the team has begun.</summary>
public sealed class DAT_PlayerStats : DAT_Singleton<DAT_PlayerStats, Dictionary<string, Q_VO_PlayerStats>>
{
    /// <summary>Empty before the first value and for an absent node.</summary>
    public IReadOnlyDictionary<string, Q_VO_PlayerStats> Players => _data ?? [];

    /// <summary>The user ids, best first; equal scores keep their stored order.</summary>
    public List<string> OrderedScores() => [.. Players.OrderByDescending(player => player.Value.score).Select(player => player.Key)];

    /// <summary>From 1; 0 for an unknown player.</summary>
    public int GetPodiumPos(string id) => OrderedScores().IndexOf(id) + 1;

    public int GetPlayerGames(string id) => Count(id, stats => stats.played);

    public int GetPlayerScore(string id) => Count(id, stats => stats.score);

    public int GetTotalGames() => Game.Shared.TotalGamesAttempted();

    public int GetPlayerWins(string id) => (int)Share(Count(id, stats => stats.success));

    public int GetPlayerLosses(string id) => (int)Share(Count(id, stats => stats.failed));

    public float GetPlayerGamesInverted(string id) => OthersShare(id, stats => stats.played);

    public float GetPlayerWinsInverted(string id) => OthersShare(id, stats => stats.success);

    public float GetPlayerLossesInverted(string id) => OthersShare(id, stats => stats.failed);

    public bool HasScores() => Players.Values.Any(stats => stats.played > 0);

    protected override void TgsAddress() => _dataPath = Session.Team?.Players;

    private int Count(string id, Func<Q_VO_PlayerStats, int> field) =>
        Players.TryGetValue(id, out var stats) ? Math.Max(0, field(stats)) : 0;

    private float Share(float count) => GetTotalGames() is > 0 and var total ? Math.Min(100, count / total * 100) : 0;

    private float OthersShare(string id, Func<Q_VO_PlayerStats, int> field) =>
        Share((float)Players.Keys.Where(other => other != id).Select(other => Count(other, field)).DefaultIfEmpty().Average());
}
