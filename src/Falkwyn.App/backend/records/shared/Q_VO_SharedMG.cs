using System.ComponentModel;

namespace FKW.Common;

/// <summary>A challenge as the whole team plays it.</summary>
public class Q_VO_SharedMG
{
    public int status;

    [DefaultValue("default")]
    public string? difficulty;

    /// <summary>The whole seconds left of a timed challenge at <see cref="s_remaining_dt"/>; -1000 until its count has begun.</summary>
    [DefaultValue(-1000)]
    public int s_remaining;

    /// <summary>When <see cref="s_remaining"/> was true, in UTC: the limit runs on while nobody has the challenge open.</summary>
    public string? s_remaining_dt;

    /// <summary>Keyed by user id, or by "solo" in a solo challenge.</summary>
    public Dictionary<string, Q_VO_UserState>? users;
}
