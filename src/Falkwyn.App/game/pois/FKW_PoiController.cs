namespace FKW.Common;

/// <summary>The handle of one point of interest, as every kind of game sees it.</summary>
public abstract class FKW_PoiController(string key)
{
    public string Key => key;

    public abstract bool Found { get; }

    public abstract int Step { get; }

    public abstract bool IsActive { get; }

    public abstract bool IsVisible { get; }

    public abstract VO_LongLat GPS_Location { get; }

    /// <summary>In metres.</summary>
    public abstract float GeoRadius { get; }

    public abstract void TearDown();
}
