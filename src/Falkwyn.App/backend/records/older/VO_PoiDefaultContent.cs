namespace FKW.Common;

/// <summary>Older game mode: what a plain POI shows.</summary>
public class VO_PoiDefaultContent
{
    public string? h_thumb;
    public string? img;
    public Dictionary<string, string>? txt;
    public Dictionary<string, string>? video;
}
