namespace Falkwyn.Engine;

/// <summary>The projection of slippy maps: at zoom z the world is a square of 2^z by 2^z tiles.</summary>
public static class WebMercator
{
    /// <summary>The latitude of the square's top edge.</summary>
    public const double MaxLatitude = 85.0511287798066;

    public static TilePoint ToTile(GeoPoint place, double zoom)
    {
        var tiles = Math.Pow(2, zoom);
        var latitude = double.DegreesToRadians(Math.Clamp(place.Latitude, -MaxLatitude, MaxLatitude));
        return new TilePoint((place.Longitude + 180) / 360 * tiles, (1 - Math.Asinh(Math.Tan(latitude)) / Math.PI) / 2 * tiles);
    }

    public static GeoPoint ToPlace(TilePoint point, double zoom)
    {
        var tiles = Math.Pow(2, zoom);
        var latitude = double.RadiansToDegrees(Math.Atan(Math.Sinh(Math.PI * (1 - 2 * point.Y / tiles))));
        return new GeoPoint(latitude, point.X / tiles * 360 - 180);
    }
}
