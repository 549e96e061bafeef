namespace FKW.Common;

/// <summary>Older game mode: a surveyed place.</summary>
public class VO_Locations
{
    public string[]? admin_imgs;
    public VO_LongLat? lat_long;
    public Dictionary<string, string>? name;
    public string? slug;
}
