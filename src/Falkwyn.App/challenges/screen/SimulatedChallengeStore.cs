/*
 * Serves the reads and writes of a challenge from MockDatabase.Instance, and takes the identities
 * of player and leader from the simulator it is built with. Scores, statuses, votes and picks go
 * to that database, while the remaining seconds are only logged.
 */
namespace FKW.Quest.UI;

/// <summary>The challenge states of the mini-game simulator, where every write takes effect at once.</summary>
public sealed class SimulatedChallengeStore(MG_Simulator simulator) : IChallengeStore
{
    public string UserID => simulator.UserID;

    public string? LeaderID => simulator.LeaderID;

    public Q_VO_SharedMG? Read(string poi, string group) => MockDatabase.Instance.GetSharedData(poi, group);

    public void WriteScore(string poi, string group, string user, float score, string? errorPrefix) =>
        MockDatabase.Instance.SetPlayerCompletion(poi, group, user, score);

    public void WriteStatus(string poi, string group, MG_States status, Action<bool, string?> done)
    {
        MockDatabase.Instance.SetStatus(poi, group, (int)status);
        // Reports success before this method returns, so a caller must have set up whatever its
        // callback relies on before it calls.
        done(true, null);
    }

    /// <summary>
    /// Stores nothing, so Read gets no remaining time from here; 12.4 seconds is logged as 12.
    /// </summary>
    public void WriteSecondsRemaining(string poi, string group, float seconds) =>
        FKW_Logger.Log($"Simulated challenge has {seconds:0} s left");

    public void WriteVote(string poi, string group, int index)
    {
        FKW_Logger.LogWarning("SIMULATION CODE [Multiple choice button row click");
        MockDatabase.Instance.AddUserVote(poi, group, UserID, index);
    }

    public void WritePick(string poi, string group, string target, bool picked)
    {
        FKW_Logger.LogWarning("SIMULATION CODE [Item chooser button row click]]");
        MockDatabase.Instance.AddUserVotes(poi, group, UserID, target, picked);
    }
}
