using System.ComponentModel;

namespace FKW.Common;

/// <summary>A game's entry in the catalogue.</summary>
public class VO_GameMeta
{
    public Dictionary<string, string>? city_dname;
    public string? country;
    public string? end_dt;
    public int poi_count;
    public VO_LeaderMetaSeasons? season;
    public string? start_dt;

    /// <summary>A game that is not live is playable only with debug access.</summary>
    [DefaultValue(true)]
    public bool live;

    public bool template;
    public VO_Evergreen? evergreen;
    public VO_CorpObject? corp;
    public VO_Overrides? overrides;
}
