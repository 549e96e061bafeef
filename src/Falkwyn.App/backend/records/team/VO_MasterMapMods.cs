using System.ComponentModel;

namespace FKW.Common;

/// <summary>The map modifier running for a team.</summary>
public class VO_MasterMapMods
{
    public Dictionary<string, bool>? runaway_targets;
    public string? start_utc;
    public string? end_utc;
    public float timeout_s;

    [DefaultValue("none")]
    public string? status;

    public string? trigger_id;
}
