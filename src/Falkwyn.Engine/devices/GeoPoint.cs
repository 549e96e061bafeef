namespace Falkwyn.Engine;

/// <summary>A place on the globe, in degrees.</summary>
public readonly record struct GeoPoint(double Latitude, double Longitude)
{
    private const double EarthRadius = 6_371_008.8;

    public bool IsValid => Math.Abs(Latitude) <= 90 && Math.Abs(Longitude) <= 180;

    /// <summary>The great-circle distance.</summary>
    public double MetresTo(GeoPoint other)
    {
        var north = Math.Sin(Radians(other.Latitude - Latitude) / 2);
        var east = Math.Sin(Radians(other.Longitude - Longitude) / 2);
        var haversine = (north * north) + (Math.Cos(Radians(Latitude)) * Math.Cos(Radians(other.Latitude)) * east * east);
        return 2 * EarthRadius * Math.Asin(Math.Min(1, Math.Sqrt(haversine)));
    }

    /// <summary>The direction in which to set off, in degrees clockwise from north, from 0 up to 360.</summary>
    public double BearingTo(GeoPoint other)
    {
        var (from, to, across) = (Radians(Latitude), Radians(other.Latitude), Radians(other.Longitude - Longitude));
        var north = (Math.Cos(from) * Math.Sin(to)) - (Math.Sin(from) * Math.Cos(to) * Math.Cos(across));
        return (double.RadiansToDegrees(Math.Atan2(Math.Sin(across) * Math.Cos(to), north)) + 360) % 360;
    }

    /// <summary>Where one arrives after <paramref name="metres"/> on a bearing given in degrees clockwise from north.</summary>
    public GeoPoint Moved(double metres, double bearing)
    {
        var (sinArc, cosArc) = Math.SinCos(metres / EarthRadius);
        var (sinFrom, cosFrom) = Math.SinCos(Radians(Latitude));
        var sinTo = Math.Clamp((sinFrom * cosArc) + (cosFrom * sinArc * Math.Cos(Radians(bearing))), -1, 1);
        var across = Math.Atan2(Math.Sin(Radians(bearing)) * sinArc * cosFrom, cosArc - (sinFrom * sinTo));
        var longitude = Math.IEEERemainder(Longitude + double.RadiansToDegrees(across), 360);
        return new GeoPoint(double.RadiansToDegrees(Math.Asin(sinTo)), longitude);
    }

    private static double Radians(double degrees) => double.DegreesToRadians(degrees);
}
