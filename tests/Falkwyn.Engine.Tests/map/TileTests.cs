using Microsoft.Extensions.Time.Testing;
using SkiaSharp;

namespace Falkwyn.Engine.Tests;

public sealed class TileTests : MapTest
{
    private readonly string _folder = Directory.CreateTempSubdirectory("falkwyn-").FullName;

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData(19, 0, -1.5, 19)]
    [InlineData(17.6f, 33, -1.5, 18)]
    [InlineData(8.4f, 250, 179.9, 8)]
    [InlineData(19.3f, 20, -1.5, 18, -1)]
    public void Every_screen_point_shows_the_tile_of_the_place_under_it(float zoom, float yaw, double longitude, int level, int offset = 0)
    {
        TileMap.ZoomOffset = offset;
        (TileMap.Center, TileMap.Zoom, TileMap.Camera.Yaw) = (Town with { Longitude = longitude }, zoom, yaw);
        LoadTiles();

        AssertShows(level);
        Assert.Equal(Server.Requests.Distinct(), Server.Requests);
        Assert.InRange(Server.Requests.Count, 12, 50);
        Frames(10);
        Assert.False(Display.Phone.NeedsRedraw);
    }

    [Fact]
    public void A_parent_stands_in_for_a_missing_tile_until_a_later_try_brings_it()
    {
        Server.DeepestZoom = 18;
        LoadTiles();
        AssertShows(18);

        Server.DeepestZoom = 19;
        Seconds(TileCache.RetrySeconds);
        LoadTiles();
        AssertShows(19);
    }

    [Fact]
    public void A_dead_network_is_reported_once_without_the_token_and_old_tiles_come_from_disk()
    {
        var clock = new FakeTimeProvider();
        List<string> log = [];
        void Note(LogEntry entry) => log.Add(entry.ToString());
        Open(new TileDiskCache(_folder, clock: clock));
        LoadTiles();

        Server.Requests.Clear();
        Open(new TileDiskCache(_folder, clock: clock));
        LoadTiles();
        Assert.Empty(Server.Requests);

        clock.Advance(TimeSpan.FromDays(8));
        Server.IsDown = true;
        Open(new TileDiskCache(_folder, clock: clock));
        LoadTiles();
        Assert.NotEmpty(Server.Requests);
        AssertShows(19);

        Log.Written += Note;
        WalkTo(Town.Moved(5000, 0));
        LoadTiles();
        Log.Written -= Note;
        Assert.DoesNotContain("secret", Assert.Single(log));
    }

    [Fact]
    public void A_long_walk_fills_neither_memory_nor_the_disk()
    {
        Open(new TileDiskCache(_folder, maxBytes: 3000));
        for (var i = 0; i < 7; i++)
        {
            WalkTo(Town.Moved(i * 1000, 90));
            LoadTiles();
        }

        Assert.InRange(Directory.GetFiles(_folder).Sum(file => new FileInfo(file).Length), 1000, 3000);
        Server.Requests.Clear();
        WalkTo(Town.Moved(5000, 90));
        LoadTiles();
        Assert.Empty(Server.Requests);
        WalkTo(Town);
        LoadTiles();
        Assert.NotEmpty(Server.Requests);
        AssertShows(19);
    }

    [Fact]
    public void A_map_shown_small_keeps_small_tiles_and_sharpens_them_from_what_it_has_when_shown_larger()
    {
        Server.Side = 512;
        Open();
        LoadTiles();
        var whole = TileMap.TileBytes;
        DrawAt(0.25f);
        LoadTiles();
        var small = TileMap.TileBytes;
        Assert.InRange(small * 16, 1, whole);

        var asked = Server.Requests.Count;
        AssertShows(19);
        LoadTiles();
        Assert.Equal(whole, TileMap.TileBytes);
        Assert.Equal(asked, Server.Requests.Count);
        AssertShows(19);
    }

    private static void DrawAt(float scale)
    {
        using var bitmap = new SKBitmap((int)(1080 * scale), (int)(2340 * scale));
        using var canvas = new SKCanvas(bitmap);
        canvas.Scale(scale);
        Display.Phone.Draw(canvas);
    }

    private void AssertShows(int level)
    {
        using var bitmap = new SKBitmap(1080, 2340);
        using var canvas = new SKCanvas(bitmap);
        Display.Phone.Draw(canvas);
        for (var i = 0; i < 14 * 24; i++)
        {
            var (x, y) = (i % 14 * 1079 / 13, i / 14 * 2339 / 23);
            var tile = WebMercator.ToTile(TileMap.ScreenToPlace(new Vector2(x + 0.5f, 2340 - y - 0.5f)), level);
            if (Math.Abs(Math.IEEERemainder(tile.X, 1)) > 0.003 && Math.Abs(Math.IEEERemainder(tile.Y, 1)) > 0.003)
            {
                Assert.Equal(ColourOf(level, (int)tile.X, (int)tile.Y), bitmap.GetPixel(x, y));
            }
        }
    }
}
