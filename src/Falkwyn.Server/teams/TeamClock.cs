namespace Falkwyn.Server;

/// <summary>A team's playing time, which phones show as now - <c>began_dt</c> + <c>offset_m</c>.</summary>
internal static class TeamClock
{
    public static void Start(TeamEditor team)
    {
        team.Set("active/timer/began_dt", team.Work.Now);
        team.Set("active/pause/active", false);
    }

    public static void Pause(TeamEditor team, Tree place, double radius)
    {
        team.Set("active/pause", Tree.Of(("active", true), ("loc", place), ("geo_rad_m", radius)));
        team.Set("active/timer/last_pause", team.Work.Now);
        Refresh(team);
    }

    /// <summary>Moves the start forward by the pause. Phones list the offset as penalties and bonuses, so it cannot hold that.</summary>
    public static void Resume(TeamEditor team)
    {
        team.Set("active/timer/began_dt", team.Work.Now - Played(team));

        // Phones read a pause record without this flag as paused.
        team.Set("active/pause/active", false);
    }

    /// <summary>Brings the offset and the total up to date.</summary>
    public static void Refresh(TeamEditor team)
    {
        double offset = team.Current.Active["timer"]["applied"].Children.Values.Sum(adjustment => adjustment["value_m"].Number ?? 0);
        team.Set("active/timer/offset_m", offset);
        team.Set("active/timer/total_dur_s", Math.Round(Played(team).TotalSeconds + (60 * offset), 3));
    }

    public static TimeSpan Played(TeamEditor team)
    {
        Team current = team.Current;
        DateTimeOffset until = (current.IsPaused ? current.Active["timer"]["last_pause"].Date : null) ?? team.Work.Now;
        return current.Began is { } began && began < until ? until - began : TimeSpan.Zero;
    }
}
