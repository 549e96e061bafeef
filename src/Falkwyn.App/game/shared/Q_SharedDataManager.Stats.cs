namespace FKW.Quest;

public sealed partial class Q_SharedDataManager
{
    /// <summary>Adds every player's totals over all started challenges to a group. They are counted afresh, never incremented.</summary>
    public void UpdatePlayerStats(FKW_ActionGroup group, string? tgs)
    {
        if (!_storeSharedStats || string.IsNullOrEmpty(tgs))
        {
            return;
        }

        Dictionary<string, int> totals = [];
        foreach (var challenge in StartedChallenges())
        {
            foreach (var (uid, score) in Results(challenge.users ?? []))
            {
                Count(uid, "played", 1);
                if (score == Won)
                {
                    Count(uid, "success", 1);
                    Count(uid, "score", Points(challenge));
                }
                else if (score == Lost)
                {
                    Count(uid, "failed", 1);
                }
            }
        }

        foreach (var (path, total) in totals)
        {
            group._writes[path] = total;
        }

        void Count(string uid, string statistic, int amount)
        {
            var path = $"{DbPaths.Team(tgs).Player(uid)}/{statistic}";
            totals[path] = totals.GetValueOrDefault(path) + amount;
        }
    }

    // Everyone listed in a solo challenge shares its one result, whether they took part or not.
    private static IEnumerable<(string Uid, float Score)> Results(Dictionary<string, Q_VO_UserState> users) =>
        users.TryGetValue(SoloUser, out var solo)
            ? users.Keys.Where(uid => uid != SoloUser).Select(uid => (uid, solo.score))
            : users.Where(user => TakesPart(user.Value)).Select(user => (user.Key, user.Value.score));
}
