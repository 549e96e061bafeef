namespace Falkwyn.Bench;

/// <summary>A walk on the game's own turning map, among 200 POIs with their markers and triggers, all placed anew in every frame.</summary>
internal static class MapScene
{
    private static readonly GeoPoint Town = new(53.7, -4.5);

    public static Node Build()
    {
        TileService.Use(new PaintedTiles());
        FalkwynApp.StartShell();

        // As for a player who has read the intro, so that the map is what shows.
        IntroSeen.Store();
        var map = Scenes.Add(GameScene.Build(SceneIDs.quest_default)).Find<TileMap>()!;
        foreach (var number in Enumerable.Range(1, 200))
        {
            var state = new Q_VO_PoiState { currentCgID = "1", contentGroups = new() { ["1"] = new() } };
            new Q_PoiCompositeController($"poi{number}", Poi(number), state).BuildPoi();
        }

        // With no team to load, nothing else would take the loading page away.
        Game.UI.ClearOwnersUIs(Game.Con);
        Game.Con.GameState = FKW_GameState.playing;
        var walker = (Desktop.Walker)Device.Location;
        return Group().With(new EachFrame(() =>
        {
            walker.Place(Town.Moved(Time.Seconds * 3, 20));
            map.Camera.Yaw = Time.Seconds * 15;
        }));
    }

    private static Q_VO_MapPoi Poi(int number)
    {
        var place = Town.Moved(7 * Math.Sqrt(number), number * 137.5);
        return new Q_VO_MapPoi
        {
            type = number % 2 == 0 ? nameof(PoiTypes.quest) : nameof(PoiTypes.person),
            active = true,
            visible = true,
            loc = new VO_Location { geo_rad_m = 8, override_ll = new VO_LongLat((float)place.Latitude, (float)place.Longitude) },
            contentGroups = new() { ["1"] = new() },
        };
    }

    private sealed class PaintedTiles : HttpMessageHandler
    {
        private readonly byte[] _tile = TilePicture.PaintTile(0, side: 512).EncodeJpeg();

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(new HttpResponseMessage { Content = new ByteArrayContent(_tile) });
    }
}
