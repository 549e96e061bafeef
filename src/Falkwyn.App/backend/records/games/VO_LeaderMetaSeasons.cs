namespace FKW.Common;

/// <summary>A game's season, as the catalogue describes it.</summary>
public class VO_LeaderMetaSeasons
{
    public Dictionary<string, string>? gt_dname;
    public string? img;
    public Dictionary<string, string>? seas_dname;
    public string? gt_uid;
    public string? seas_uid;
}
