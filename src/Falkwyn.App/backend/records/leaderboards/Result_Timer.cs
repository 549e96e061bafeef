namespace FKW.Common;

/// <summary>A team's archived times.</summary>
public class Result_Timer
{
    public string? began_dt;
    public string? last_paused;
    public float offset_m;
    public float play_dur_s;
    public float total_dur_s;

    /// <summary>The leaderboard's sort key.</summary>
    public float comp_dur_s;
}
