namespace FKW.Common;

/// <summary>A team game's season, which picks its scene, mascots and help page.</summary>
public class VO_GtsMetaSeason
{
    public Dictionary<string, string>? gt_d_name;
    public string? gt_uid;
    public Dictionary<string, string>? seas_d_name;
    public string? seasUID;
}
