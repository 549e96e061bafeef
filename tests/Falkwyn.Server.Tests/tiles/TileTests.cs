/*
 * Fetches map tiles from a running test server and checks their pixels. Pixel turns a latitude and
 * longitude into a pixel of the whole world map; dividing by 512 gives the tile and the remainder
 * the place within it, and GetAsync fetches and decodes that tile. The tests look at known
 * landmarks, at the seam between neighbouring tiles and at addresses that must give no tile.
 */
using System.Net;
using SkiaSharp;

namespace Falkwyn.Server.Tests;

public sealed class TileTests : IAsyncLifetime
{
    /// <summary>
    /// Set by InitializeAsync, which xUnit awaits before the test runs. Each case has its own
    /// instance and so its own server.
    /// </summary>
    private TestServer _server = null!;

    public async Task InitializeAsync() => _server = await TestServer.StartAsync();

    public async Task DisposeAsync() => await _server.DisposeAsync();

    [Theory]
    [InlineData("day", 19, 53.70003, -4.5, 0xFF9CCFE6)] // The fountain on Candle Square.
    [InlineData("dusk", 17, 53.70003, -4.5, 0xFF1D4577)]
    [InlineData("day", 19, 53.70428, -4.49426, 0xFF9CCFE6)] // The Mere.
    [InlineData("day", 19, 53.69607, -4.49886, 0xFFE99A9A)] // The pole of the big top.
    [InlineData("day", 19, 0.001, 0.001, 0xFFEFE8D8)]
    public async Task Landmarks_are_where_game_authors_are_told(string style, int zoom, double latitude, double longitude, uint colour)
    {
        var (x, y) = Pixel(zoom, latitude, longitude);

        using SKBitmap tile = await GetAsync(style, zoom, x / 512, y / 512);

        Assert.Equal((512, 512, new SKColor(colour)), (tile.Width, tile.Height, tile.GetPixel(x % 512, y % 512)));
    }

    [Fact]
    public async Task Names_run_on_across_the_seams()
    {
        var (x, y) = Pixel(17, 53.7, -4.5);
        int crossing = 0;
        int cut = 0;
        for (int row = (y / 512) - 2; row <= (y / 512) + 2; row++)
        {
            using SKBitmap left = await GetAsync("day", 17, x / 512, row);
            using SKBitmap right = await GetAsync("day", 17, (x / 512) + 1, row);
            for (int line = 0; line < 512; line++)
            {
                // Two dark pixels, such as 40 and 60, are ink that crosses; 40 beside 250 is ink
                // cut off; 40 beside 200 counts as neither.
                int[] reds = [left.GetPixel(511, line).Red, right.GetPixel(0, line).Red];
                crossing += reds.Max() < 135 ? 1 : 0;
                cut += reds.Min() < 135 && reds.Max() > 240 ? 1 : 0;
            }
        }

        // Only lettering is this dark. The edge of a letter may fall on the seam, but most ink must have ink beside it.
        Assert.True(crossing > cut, $"{crossing} pixels of ink cross the seam and {cut} end at it.");
    }

    [Fact]
    public async Task Only_real_tiles_are_served()
    {
        // At zoom 2 columns run from 0 to 3, so 4 is outside. Zoom 32 is here because 1 << 32 is 1
        // in C#, which makes 0/0 look valid to a check by shifting alone.
        string[] wrong =
            ["night/1/0/0", "day/-1/0/0", "day/23/0/0", "day/2/4/0", "day/2/0/-1", "day/2/x/0", "day/32/0/0", "..%2Fday/1/0/0"];

        foreach (string tile in wrong)
        {
            using var answer = await _server.Http.GetAsync(new Uri(_server.Address, $"tiles/{tile}.png"));
            Assert.Equal((tile, HttpStatusCode.NotFound), (tile, answer.StatusCode));
        }
    }

    private static (int X, int Y) Pixel(int zoom, double latitude, double longitude)
    {
        // Web Mercator, with y counted from the north. At zoom 17, longitude -4.5 gives 131072 *
        // 0.4875 = 63897.6 tiles: tile 63897, pixel 307. The long keeps 512 << 22 from
        // overflowing.
        double northing = Math.Log(Math.Tan(double.DegreesToRadians(45 + (latitude / 2))));
        return ((int)((512L << zoom) * (0.5 + (longitude / 360))), (int)((512L << zoom) * (0.5 - (northing / Math.Tau))));
    }

    private async Task<SKBitmap> GetAsync(string style, int zoom, int x, int y) =>
        SKBitmap.Decode(await _server.Http.GetByteArrayAsync(new Uri(_server.Address, $"tiles/{style}/{zoom}/{x}/{y}.png")));
}
