namespace FKW.Quest;

/// <summary>What the writes of the team's state have in common.</summary>
public static class Writes
{
    /// <summary>Adds a penalty (above 0) or a bonus (below 0) to an update, as a new entry that the team has not seen.</summary>
    public static void AddTimeAdjustment(this Dictionary<string, object?> writes, float minutes, string reason)
    {
        if (minutes != 0)
        {
            var entry = Game.Paths.TimeAdjustment(Backend.Database.GetPushID(Game.Paths.TimeAdjustments));
            writes[$"{entry}/value_m"] = minutes;
            writes[$"{entry}/seen"] = false;
            writes[$"{entry}/reason"] = reason;
        }
    }

    /// <summary>A write's callback that logs a failure as the prefix and the message, and in either case goes on.</summary>
    public static Action<bool, string?> Logged(string errorPrefix, Action<bool>? then = null) => (ok, message) =>
    {
        if (!ok)
        {
            FKW_Logger.LogError(errorPrefix + message);
        }

        then?.Invoke(ok);
    };
}
