namespace Falkwyn.Server;

/// <summary>Serves the demo town's map at /tiles/{style}/{z}/{x}/{y}.png.</summary>
internal static class TileEndpoint
{
    // The town is the same for every server in the process, so they share its tiles.
    private static readonly Lazy<TileRenderer> Tiles = new(() => new TileRenderer(Town.Load(ContentFolder.Town)));

    public static void MapTiles(this IEndpointRouteBuilder routes) =>
        routes.MapGet("/tiles/{style}/{z:int}/{x:int}/{y:int}.png", Serve);

    private static IResult Serve(string style, int z, int x, int y, HttpResponse response)
    {
        if (Tiles.Value.Get(style, z, x, y) is not { } png)
        {
            return Results.NotFound();
        }

        response.Headers.CacheControl = "public, max-age=86400";
        return Results.Bytes(png, "image/png");
    }
}
