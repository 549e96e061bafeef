/*
 * Subscribes to the team's time adjustments that are not yet seen, until the component is
 * destroyed, and adds a Q_TimeAdjustArgs to the UI for each one that arrives. Without a team it
 * subscribes to nothing.
 */
namespace FKW.Quest;

/// <summary>Shows every time penalty or bonus that the team has not seen yet. The leader's phone then marks it seen.</summary>
public sealed class Q_PenaltyManager : Component
{
    public void Initialise()
    {
        FKW_Logger.Log("Penalty manager Initialising");
        if (AppRoot.Session.Team is { } team)
        {
            Backend.Database.SubToBoolQuery<VO_Timer>(team.TimeAdjustments, nameof(VO_Timer.seen), false, OnTimePenalty, this);
            WhenDestroyed(() => Backend.UnSubscribe(this));
        }
    }

    public void OnTimePenalty(bool success, VO_Timer? tObj, string message, string key)
    {
        if (!success || tObj is null)
        {
            FKW_Logger.LogWarning($"Time change event failed: {message}");
            return;
        }

        FKW_Logger.Log(FormattableString.Invariant($"Time penalty received: {tObj.reason}, {tObj.value_m}, seen: {tObj.seen}"));
        Game.UI.AddUI(new Q_TimeAdjustArgs(this, tObj.value_m));
        // One phone is enough to store the flag, which takes the entry out of the query that
        // Initialise subscribed to.
        if (Game.IsLeader)
        {
            Backend.Database.SetField(
                $"{Game.Paths.TimeAdjustment(key)}/seen", true, Writes.Logged("Error writing seen to time penalty: "));
        }
    }
}
