/*
 * Sets up a map whose tiles come from an in-memory HTTP handler and whose player position comes
 * from the test class itself, which it passes to the map as its location source. Tests raise fixes
 * and headings with WalkTo and Face, and run frames until tiles have loaded. Tile colours encode
 * the tile's numbers, so a test can tell from a pixel which tile was drawn.
 */
using System.Collections.Concurrent;
using System.Net;
using SkiaSharp;

namespace Falkwyn.Engine.Tests;

/// <summary>A map over a tile server that colours each tile by its numbers, on a phone that the test walks.</summary>
public abstract class MapTest : EngineTest, ILocation
{
    protected static readonly GeoPoint Town = new(52, -1.5);

    /// <summary>
    /// Property initialisers run before this body, so Server and Position are ready when Open uses
    /// them.
    /// </summary>
    protected MapTest() => Open();

    public event Action<GeoPoint>? Fixed;

    public event Action<float>? HeadingReported;

    public GeoPoint? Position { get; private set; } = Town;

    public float Heading => 0;

    public Func<Vector2, GeoPoint?>? ScreenToPlace { get; set; }

    protected TileServer Server { get; } = new();

    protected TileMap TileMap { get; private set; } = null!;

    public void SuggestStart(GeoPoint place)
    {
    }

    /// <summary>
    /// The casts keep the low eight bits, so tiles 256 apart in x or y share a colour.
    /// </summary>
    protected static SKColor ColourOf(int zoom, int x, int y) => new((byte)zoom, (byte)x, (byte)y);

    protected void Open(TileDiskCache? disk = null)
    {
        // Still null on the first call, from the constructor. A later call replaces the map and
        // its fetcher, while Server and its list of requests carry on.
        TileMap?.Node.Destroy();
        Root.Add(Map(out var map, new TileFetcher(Server, disk), this));
        TileProvider.Create("our.town").SetMapType("day", "http://localhost/{z}/{x}/{y}?token=secret");
        (TileMap, map.MapType) = (map, "our.town.day");
    }

    /// <summary>
    /// Position is set before listeners run, so they find the new place there too. The assignment
    /// is part of the call's argument and happens only while Fixed has a listener.
    /// </summary>
    protected void WalkTo(GeoPoint place) => Fixed?.Invoke((Position = place).Value);

    protected void Face(float degrees) => HeadingReported?.Invoke(degrees);

    protected void LoadTiles()
    {
        // Runs a frame before the first check, so that the map can start loading.
        do
        {
            FrameAfterBackgroundWork();
        }
        while (TileMap.IsLoading);
    }

    protected sealed class TileServer : HttpMessageHandler
    {
        public ConcurrentQueue<string> Requests { get; } = new();

        public int DeepestZoom { get; set; } = 22;

        public bool IsDown { get; set; }

        /// <summary>The tiles' width and height in pixels.</summary>
        public int Side { get; set; } = 8;

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // Recorded before the answer is chosen, so failed requests are listed too.
            Requests.Enqueue(request.RequestUri!.PathAndQuery);
            var numbers = request.RequestUri.AbsolutePath[1..].Split('/').Select(int.Parse).ToArray();
            using var tile = new SKBitmap(Side, Side);
            tile.Erase(ColourOf(numbers[0], numbers[1], numbers[2]));
            // Past the deepest zoom the status is still 200 but the body is text, so the caller
            // must notice that it is no picture.
            var body = numbers[0] > DeepestZoom ? "No such tile"u8.ToArray() : tile.Encode(SKEncodedImageFormat.Png, 100).ToArray();
            return IsDown
                ? throw new HttpRequestException($"Cannot reach {request.RequestUri}")
                : Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(body) });
        }
    }
}
