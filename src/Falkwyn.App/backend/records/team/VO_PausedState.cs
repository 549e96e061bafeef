using System.ComponentModel;

namespace FKW.Common;

/// <summary>A team's pause and the zone in which it may resume.</summary>
public class VO_PausedState
{
    public VO_LongLat? loc;

    [DefaultValue(true)]
    public bool active;

    public float geo_rad_m;
}
