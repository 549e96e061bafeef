/*
 * Reads a challenge through Game.Shared, and writes either through Game.Shared or straight to one
 * database field whose path is built from the POI and the group. Votes and picks go below this
 * player's own path, so team members do not overwrite each other.
 */
namespace FKW.Quest.UI;

/// <summary>The challenge states that a team shares through the database.</summary>
public sealed class TeamChallengeStore : IChallengeStore
{
    public string UserID => AppRoot.Session.User._uid ?? "";

    public string? LeaderID => DAT_Leader.Data;

    public Q_VO_SharedMG? Read(string poi, string group) => Game.Shared.GetMG(poi, group);

    public void WriteScore(string poi, string group, string user, float score, string? errorPrefix) =>
        Game.Shared.SetPlayerCompletion(poi, group, user, score, errorPrefix);

    /// <summary>
    /// The database answers done directly and nothing is logged here, so handling a failure is up
    /// to the caller.
    /// </summary>
    public void WriteStatus(string poi, string group, MG_States status, Action<bool, string?> done) =>
        Backend.Database.SetField($"{Game.Paths.Challenge(poi, group)}/status", (int)status, done);

    public void WriteSecondsRemaining(string poi, string group, float seconds) => Game.Shared.SetSecondsRemaining(poi, group, seconds);

    /// <summary>
    /// A player has one vote field, so a new index replaces the earlier choice.
    /// </summary>
    public void WriteVote(string poi, string group, int index) => Backend.Database.SetField(
        $"{Game.Paths.ChallengeUser(poi, group, UserID)}/vote", index, Writes.Logged("Error writing users mini-game vote value: "));

    /// <summary>
    /// Each target has a field of its own, and taking a pick back writes false instead of removing
    /// it.
    /// </summary>
    public void WritePick(string poi, string group, string target, bool picked) => Backend.Database.SetField(
        $"{Game.Paths.ChallengeUser(poi, group, UserID)}/votes/{target}",
        picked,
        Writes.Logged("Error writing users mini-game votes value: ", ok =>
        {
            if (ok)
            {
                FKW_Logger.Log($"Success writing {picked} to POI {poi}");
            }
        }));
}
