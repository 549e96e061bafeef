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
        done(true, null);
    }

    public void WriteSecondsRemaining(string poi, string group, float seconds) =>
        FKW_Logger.Log($"Simulated challenge has {seconds:0} s left");
}
