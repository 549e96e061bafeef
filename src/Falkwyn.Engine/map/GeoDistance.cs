namespace Falkwyn.Engine;

/// <summary>Distances split by axis, as the map's scale needs them. For a plain distance see <see cref="GeoPoint.MetresTo"/>.</summary>
public static class GeoDistance
{
    /// <summary>The kilometres between two places from west to east (the mean at their two latitudes) and from south to north.</summary>
    public static (double X, double Y) PerAxisKm(GeoPoint a, GeoPoint b)
    {
        var across = (a.MetresTo(a with { Longitude = b.Longitude }) + b.MetresTo(b with { Longitude = a.Longitude })) / 2;
        return (Kilometres(across), Kilometres(a.MetresTo(a with { Latitude = b.Latitude })));
    }

    private static double Kilometres(double metres) => double.IsNaN(metres) ? 0 : metres / 1000;
}
