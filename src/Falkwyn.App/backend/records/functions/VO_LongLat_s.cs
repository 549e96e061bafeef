namespace FKW.Common;

/// <summary>A position in degrees, as cloud functions take it.</summary>
public class VO_LongLat_s(float latitude, float longitude)
{
    public float latitude = latitude;
    public float longitude = longitude;
}
