using System.ComponentModel;

namespace FKW.Common;

/// <summary>A challenge as the whole team plays it.</summary>
public class Q_VO_SharedMG
{
    public int status;

    [DefaultValue("default")]
    public string? difficulty;

    [DefaultValue(-1000)]
    public int s_remaining;

    /// <summary>Keyed by user id, or by "solo" in a solo challenge.</summary>
    public Dictionary<string, Q_VO_UserState>? users;
}
