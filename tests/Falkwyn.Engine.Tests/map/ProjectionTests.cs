namespace Falkwyn.Engine.Tests;

public sealed class ProjectionTests
{
    private const double HalfEquator = 20_037_508.3428;

    [Theory]
    [InlineData(24.381786944, -100.333333333, -11_169_055.58, 2_800_000.00)] // The worked example of EPSG Guidance Note 7-2.
    [InlineData(85.05112878, 180, HalfEquator, HalfEquator)] // The corner of EPSG:3857.
    [InlineData(0, 0, 0, 0)]
    public void The_projection_agrees_with_published_metres_to_two_centimetres(double latitude, double longitude, double east, double north)
    {
        const double tiles = 1 << 19;

        var point = WebMercator.ToTile(new GeoPoint(latitude, longitude), 19);
        var back = WebMercator.ToPlace(point, 19);

        Assert.Equal(east, (point.X / tiles * 2 - 1) * HalfEquator, 0.02);
        Assert.Equal(north, (1 - point.Y / tiles * 2) * HalfEquator, 0.02);
        Assert.Equal(latitude, back.Latitude, 1e-8);
        Assert.Equal(longitude, back.Longitude, 1e-8);
    }

    // On the mean sphere a degree of a great circle is 111.195 km, and a degree of longitude at 60 degrees half of that.
    [Theory]
    [InlineData(0, 1, 0, 111.195, 0)]
    [InlineData(60, 0.001, 0, 0.0555975, 0)]
    [InlineData(51.5, 0, 0.001, 0, 0.111195)]
    [InlineData(51.5, 0, 0, 0, 0)]
    public void Distances_by_axis_hold_down_to_a_few_paces(double latitude, double east, double north, double x, double y)
    {
        var distance = GeoDistance.PerAxisKm(new GeoPoint(latitude, 10), new GeoPoint(latitude + north, 10 + east));

        Assert.Equal(x, distance.X, x * 1e-5);
        Assert.Equal(y, distance.Y, y * 1e-5);
    }
}
