/*
 * Answers the game's questions about places by converting between coordinates, world points and
 * screen points on the tile map. Inititialse passes the map's redraws, turns and compass readings
 * on as the adaptor's events, and OnStart sets the tile style and the gesture filter. Answers
 * about the player's place go through PlayerPlace, so an override shifts them together, while
 * GetDistanceToPlayer stays with the device. The override flag is shared with the moves, where a
 * recentring clears it.
 */
namespace FKW.Common;

/// <summary>The adaptor over the engine's tile map: its style, and conversions between coordinates, the world and the screen.</summary>
public sealed partial class TileMapAdaptor(TileMap map, MapLocation location, MapGestures gestures) : FKW_MapAdaptor(map.Camera)
{
    /// <summary>The layer of the player's icon, which keeps gestures from the map only in debug mode.</summary>
    public const string PlayerLayer = "Player";

    /// <summary>The layer of controls that let pans and pinches through to the map.</summary>
    public const string ZoomableLayer = "Zoomable";

    /// <summary>
    /// Set by Set_GPS_override; _overrideGPS counts only while this is true.
    /// </summary>
    private bool _override;
    private Vector2 _overrideGPS;

    public required string _styleID { get; init; }

    /// <summary>A template with {z}, {x} and {y}. One that starts with a slash is on the game's own server.</summary>
    public required string _styleUrl { get; init; }

    /// <summary>Appended to every style address as it stands. Never log it.</summary>
    public string _accessToken { private get; init; } = "";

    // A float holds a latitude only to a third of a metre, which would make the player's icon jitter.
    private GeoPoint PlayerPlace => _override ? ToPlace(_overrideGPS) : location.Position;

    public override void Inititialse()
    {
        // Call this once, as a second call would subscribe each handler again. The camera event is
        // static and outlives this component, so the handlers must come off when it is destroyed.
        FKW_CameraController.OnCameraRotated += OnMapUpdated;
        map.PositionChanged += OnMapPositionChanged;
        map.Redrawn += OnMapUpdated;
        location.CompassChanged += InvokeCompassEvent;
        WhenDestroyed(() =>
        {
            FKW_CameraController.OnCameraRotated -= OnMapUpdated;
            map.PositionChanged -= OnMapPositionChanged;
            map.Redrawn -= OnMapUpdated;
            location.CompassChanged -= InvokeCompassEvent;
        });
        SuggestStart();
    }

    public override Vector2 GPS_To_Screen(double lng, double lat) => map.PlaceToScreen(new GeoPoint(lat, lng));

    public override Vector3 GPS_To_World(double lng, double lat) => map.PlaceToWorld(new GeoPoint(lat, lng));

    public override Vector2 GetPosition() => ToCoordinate(PlayerPlace);

    public override Vector3 GetWorldPos() => map.PlaceToWorld(PlayerPlace);

    public override Vector2 GetScreenPos() => map.PlaceToScreen(PlayerPlace);

    public override Vector2 Get_LL_fromScreenSpace(Vector2 screenPos) => ToCoordinate(map.ScreenToPlace(screenPos));

    public override Vector2 Get_LL_fromWorldSpace(Vector3 worldPos) => ToCoordinate(map.WorldToPlace(worldPos));

    public override float ConvertToWorldRadius(float localRad)
    {
        // Averages the world units per kilometre of both axes; the 2000 halves their sum and turns
        // kilometres into metres. With a scene of 10 by 20 units showing 0.2 by 0.4 km, each axis
        // gives 50, so 30 m becomes 30 * 100 / 2000 = 1.5 units. A view without width or height
        // gives 0 instead of a division by zero.
        var (topLeft, bottomRight) = map.Corners;
        var (acrossKm, downKm) = GeoDistance.PerAxisKm(topLeft, bottomRight);
        return map.IntZoom < TileMap.MinZoom || acrossKm == 0 || downKm == 0
            ? 0
            : (float)(localRad * (map.SceneSize.X / acrossKm + map.SceneSize.Y / downKm) / 2000);
    }

    public override float DistanceBetween_LL_Meters(Vector2 location, Vector2 location2) =>
        (float)(Kilometres(ToPlace(location), ToPlace(location2)) * 1000);

    public override float GetDistanceToPlayer(Vector2 poiLoc) => (float)Kilometres(ToPlace(poiLoc), location.Position);

    public override void Set_GPS_override(Vector2 overrideGps)
    {
        (_overrideGPS, _override) = (overrideGps, true);
        // The map itself has not moved, but whatever follows its moves must read the player's new
        // place. The override is therefore set before this call.
        OnAdapterMapMoveTrigger();
    }

    public override void SetVisibility(bool isVisible) => throw new NotImplementedException("The tile map cannot be hidden.");

    public bool AreTilesLoaded() => throw new NotImplementedException("The tile map does not report its tiles.");

    protected override void OnStart()
    {
        // Applies the configured style first; the game's data may bring its own style later, so
        // each change of it runs this again.
        SetMapProvider();
        DAT_GameMeta.Follow(this, SetMapProvider);
        gestures.IsBlockedBy = ZoomValidtion;
    }

    /// <summary>
    /// Swaps the axes: the coordinate (5, 52) becomes latitude 52, longitude 5.
    /// </summary>
    private static GeoPoint ToPlace(Vector2 coordinate) => new(coordinate.Y, coordinate.X);

    private static Vector2 ToCoordinate(GeoPoint place) => new((float)place.Longitude, (float)place.Latitude);

    /// <summary>
    /// Takes the two spans as the legs of a right triangle: 3 km across and 4 km down give 5 km.
    /// </summary>
    private static double Kilometres(GeoPoint from, GeoPoint to)
    {
        var (across, down) = GeoDistance.PerAxisKm(from, to);
        return double.Hypot(across, down);
    }

    /// <summary>
    /// True keeps the gesture from the map. Layers other than the two named here block it.
    /// </summary>
    private static bool ZoomValidtion(Node hit) => hit.Layer == PlayerLayer ? AppRoot.Session.IsDebugMode : hit.Layer != ZoomableLayer;

    private void OnMapUpdated() => OnAdapterMapMoveTrigger();

    private void SetMapProvider()
    {
        FKW_Logger.Log("Setting map provider");
        var provider = TileProvider.Create(FKW_Tools.RemoveSpecialCharacters(_styleID).ToLowerInvariant());
        var (type, url) = ("style1", _styleUrl);
        if (DAT_GameMeta.Data is { } meta)
        {
            FKW_Logger.Log("DAT_GameMeta found");
            // An empty override counts as none, and the configured style stays.
            if (meta.overrides?.mapboxUrl is { Length: > 0 } gameStyle)
            {
                FKW_Logger.Log("Using override URL");
                (type, url) = ("style2", gameStyle);
            }
        }

        // The provider gets its address before MapType selects it by title and type. The token is
        // appended to a game's own style address too.
        provider.SetMapType(type, TileService.Resolve(url) + _accessToken);
        map.MapType = $"{provider.Title}.{type}";
    }

    private void SuggestStart()
    {
        if (AppRoot.Session.GameId is not { } game)
        {
            return;
        }

        Backend.Database.GetObject<VO_Location>(DbPaths.StartZone(game), (_, zone, _) =>
        {
            // The answer can arrive after this component is destroyed, and a start zone need not
            // have an override_ll; in either case nothing is suggested.
            if (this.IsAlive() && zone?.override_ll is { } start)
            {
                Device.Location.SuggestStart(new GeoPoint(start.latitude, start.longitude));
            }
        });
    }
}
