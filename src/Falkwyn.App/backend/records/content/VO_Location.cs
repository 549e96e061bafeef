namespace FKW.Common;

/// <summary>A POI's position and trigger radius.</summary>
public class VO_Location
{
    public float geo_rad_m;
    public string? loc_uid;
    public VO_LongLat? override_ll;
}
