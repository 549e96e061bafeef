namespace FKW.Quest.UI;

/// <summary>Where challenges keep their shared state: with the team, or in the simulator's memory.</summary>
public interface IChallengeStore
{
    static IChallengeStore Current =>
        MG_Simulator.Instance is { } simulator ? new SimulatedChallengeStore(simulator) : new TeamChallengeStore();

    string UserID { get; }

    string? LeaderID { get; }

    Q_VO_SharedMG? Read(string poi, string group);

    void WriteScore(string poi, string group, string user, float score, string? errorPrefix);

    void WriteStatus(string poi, string group, MG_States status, Action<bool, string?> done);

    void WriteSecondsRemaining(string poi, string group, float seconds);

    /// <summary>This player's one vote, for the answer at <paramref name="index"/>.</summary>
    void WriteVote(string poi, string group, int index);

    /// <summary>Gives or takes back one of this player's several votes.</summary>
    void WritePick(string poi, string group, string target, bool picked);
}
