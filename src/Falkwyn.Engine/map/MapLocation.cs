namespace Falkwyn.Engine;

/// <summary>Ties a map to the phone's position and compass, or to those of <paramref name="source"/>.</summary>
public sealed class MapLocation(TileMap map, ILocation? source = null) : Component
{
    /// <summary>Raised for every compass report, with the heading as a fraction of a turn clockwise from north.</summary>
    public event Action<float>? CompassChanged;

    /// <summary>The latest fix; (0, 0) before the first.</summary>
    public GeoPoint Position => Source.Position ?? default;

    /// <summary>Whether each fix centres the map.</summary>
    public bool Follow { get; set; } = true;

    private ILocation Source => source ?? Device.Location;

    protected override void OnEnable()
    {
        var location = Source;
        var use = Device.Hardware?.Sensors.Use(Sensor.Location);
        Func<Vector2, GeoPoint?> pick = point => map.ScreenToPlace(point);
        location.Fixed += OnFixed;
        location.HeadingReported += OnHeading;
        location.ScreenToPlace = pick;
        WhenDisabled(() =>
        {
            use?.Dispose();
            location.Fixed -= OnFixed;
            location.HeadingReported -= OnHeading;

            // The next scene's map may have taken over already.
            location.ScreenToPlace = location.ScreenToPlace == pick ? null : location.ScreenToPlace;
        });
        if (location.Position is { } known)
        {
            OnFixed(known);
        }
    }

    private void OnFixed(GeoPoint place)
    {
        if (Follow && !map.IsUserInteracting)
        {
            map.Center = place;
        }

        // Also when not following: the player moves on the map only with a redraw.
        map.Redraw();
    }

    private void OnHeading(float degrees) => CompassChanged?.Invoke(degrees / 360);
}
