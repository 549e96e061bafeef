namespace FKW.Quest;

/// <summary>The map, and what lies on its ground.</summary>
public static class MapTemplates
{
    /// <summary>The map's own canvas, beneath every view.</summary>
    public static Node Map(out MapParts parts)
    {
        var node = Ui.Map(out var map, TileService.Fetcher);

        // At the walking zoom the screen is then some 200 m across, so the next place to go is usually on it.
        map.ZoomOffset = -1;
        var gestures = node.Require<MapGestures>();
        var adaptor = node.Add(new TileMapAdaptor(map, node.Require<MapLocation>(), gestures)
        {
            _styleID = Deployment.MapStyleId,
            _styleUrl = Deployment.MapStyleUrl,
            _accessToken = Deployment.MapAccessToken,
        });
        map.Camera.Ground
            .With(out var camera, new FKW_CameraController(map.Camera))
            .Holding(PauseZone(out var pause, adaptor), Player(out var player, adaptor));
        gestures.Twisted += camera.OnGestureRotation;
        parts = new MapParts(adaptor, camera, player, pause);
        return Screen(0, node).Named("MapCanvas");
    }

    /// <summary>A dashed circle with a faint fill, to be sized to the place that it marks.</summary>
    public static Node Ring(out ZoneRing ring, ColourID slot) =>
        new Node("ring").With(out ring, new ZoneRing()).Themed(slot).Size(0);

    private static Node PauseZone(out Q_PauseColliderController zone, FKW_MapAdaptor map) =>
        Group("PauseZone", Ring(out var ring, ColourID.error).Fading(out var group, shown: false))
            .With(out var collider, new GroundCollider())
            .With(out zone, new Q_PauseColliderController(map, collider, ring, group));

    private static Node Player(out Q_PlayerColliderController player, FKW_MapAdaptor map) =>
        Group("Player", Ring(out _, ColourID.secondary).OnLayer(TileMapAdaptor.ZoomableLayer).Fading(out var reach, shown: false))
            .Tagged(Q_PlayerColliderController.Tag)
            .Kinematic()
            .With(out var collider, new GroundCollider())
            .With(out player, new Q_PlayerColliderController(map, collider, reach.Node, reach));
}
