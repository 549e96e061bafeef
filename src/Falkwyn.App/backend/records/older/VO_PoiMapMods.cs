namespace FKW.Common;

/// <summary>Older game mode: the map modifier that a POI starts.</summary>
public class VO_PoiMapMods
{
    public bool active;
    public VO_Runaway? runaway;
    public Dictionary<string, bool>? trigger_list;
    public string? type;
}
