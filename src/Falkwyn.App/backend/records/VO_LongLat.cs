/*
 * Holds a coordinate pair; IsNotZero is false only when both values are exactly 0.
 */
using Newtonsoft.Json;

namespace FKW.Common;

/// <summary>A position in degrees.</summary>
public class VO_LongLat(float latitude, float longitude)
{
    public float latitude = latitude;
    public float longitude = longitude;

    [JsonIgnore]
    public bool IsNotZero => latitude != 0 || longitude != 0;
}
