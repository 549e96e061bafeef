namespace Falkwyn.Engine;

public static partial class Ui
{
    /// <summary>
    /// A map that fills its parent, with its <see cref="MapLocation"/> and <see cref="MapGestures"/> on the same node and the
    /// camera's ground below it. The map's colour shows where there is no tile.
    /// </summary>
    public static Node Map(out TileMap map, TileFetcher fetcher, ILocation? source = null) =>
        Group("Map", new Node("Ground").With(out var camera, new MapCamera()))
            .Fill()
            .With(out map, new TileMap(camera, fetcher) { Color = Color.Hex(0xEFE8D8) })
            .With(out var location, new MapLocation(map, source))
            .With(new MapGestures(map, location));
}
