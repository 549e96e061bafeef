namespace FKW.Common;

/// <summary>The handle of one point of interest, as every kind of game sees it.</summary>
public abstract class FKW_PoiController(string key)
{
    /// <summary>The quest game announces its POIs on its bus instead.</summary>
    public static BusEvent<Action<FKW_PoiController>> OnPoiUpdated => GameEvents.Current.PoiUpdated;

    public string Key => key;

    public abstract bool Found { get; }

    public abstract int Step { get; }

    public abstract bool IsActive { get; }

    public abstract bool IsVisible { get; }

    public abstract VO_LongLat GPS_Location { get; }

    /// <summary>In metres.</summary>
    public abstract float GeoRadius { get; }

    public abstract void TearDown();

    public void InvokeUpdateEvent() => OnPoiUpdated.Listeners?.Invoke(this);
}
