namespace Falkwyn.Engine;

/// <summary>A slippy map: where it looks, how places, world points and screen points correspond, and the picture.</summary>
public sealed class TileMap(MapCamera camera, TileFetcher fetcher) : Graphic
{
    /// <summary>The map never zooms out further, because things on it lose their size there.</summary>
    public const int MinZoom = 8;

    public const int MaxZoom = 21;

    // A tile of 512 pixels shows pixel for pixel at a whole zoom.
    private const double TilePixels = 512;

    private readonly TileLayer _tiles = new(fetcher);
    private string? _urlTemplate;
    private bool _redrawDue;

    /// <summary>Raised at once by each change of <see cref="Center"/>.</summary>
    public event Action? PositionChanged;

    /// <summary>
    /// Raised in the late update, once at the start and then in each frame in which the centre, zoom, size or type changed or
    /// <see cref="Redraw"/> was called. A turn of the camera does not raise it.
    /// </summary>
    public event Action? Redrawn;

    public MapCamera Camera => camera;

    public GeoPoint Center
    {
        get;
        set
        {
            var latitude = Math.Clamp(value.Latitude, -WebMercator.MaxLatitude, WebMercator.MaxLatitude);
            var place = new GeoPoint(latitude, Math.IEEERemainder(value.Longitude, 360));
            if (place.IsValid && Change(ref field, place))
            {
                Redraw();
                PositionChanged?.Invoke();
            }
        }
    }

    /// <summary>The fractional zoom.</summary>
    public float Zoom
    {
        get;
        set => _redrawDue |= float.IsFinite(value) && Change(ref field, Math.Clamp(value, MinZoom, MaxZoom));
    } = 19;

    public int IntZoom => (int)Zoom;

    /// <summary>Added to the zoom to give the level of the tiles shown. At -1 the zoom counts tiles of 256 pixels.</summary>
    public int ZoomOffset { get; set => _redrawDue |= Change(ref field, value); }

    /// <summary>The tiles to show, as "provider.type" of a <see cref="TileProvider"/>. Set it again to pick up a replaced type.</summary>
    public string MapType
    {
        get;
        set
        {
            var template = TileProvider.UrlTemplateOf(value) ?? throw new ArgumentException($"There is no map type \"{value}\".");
            field = value;
            _redrawDue |= Change(ref _urlTemplate, template);
        }
    } = "";

    /// <summary>True while the user drags the map, and during the moves that a fling or a pinch makes.</summary>
    public bool IsUserInteracting { get; internal set; }

    /// <summary>Whether tiles for the present view may still arrive.</summary>
    public bool IsLoading => _redrawDue || _tiles.IsLoading;

    /// <summary>What the tiles held take in memory.</summary>
    internal long TileBytes => _tiles.Bytes;

    /// <summary>The map's width and height in world units, whatever the yaw.</summary>
    public Vector2 SceneSize => Node.Size;

    /// <summary>The corners of <see cref="SceneSize"/> with north up, whatever the yaw.</summary>
    public (GeoPoint TopLeft, GeoPoint BottomRight) Corners =>
        (WorldToPlace(new Vector3(-SceneSize.X, 0, SceneSize.Y) / 2), WorldToPlace(new Vector3(SceneSize.X, 0, -SceneSize.Y) / 2));

    /// <summary>World units to a tile at the fractional zoom.</summary>
    private double TileSide => Math.ScaleB(TilePixels, ZoomOffset) / (Node.Canvas?.ScaleFactor ?? 1);

    /// <summary>Has <see cref="Redrawn"/> raised in this frame.</summary>
    public void Redraw() => _redrawDue = true;

    public Vector3 PlaceToWorld(GeoPoint place)
    {
        var (point, center) = (WebMercator.ToTile(place, Zoom), WebMercator.ToTile(Center, Zoom));
        var east = Math.IEEERemainder(point.X - center.X, Math.Pow(2, Zoom));
        return new Vector3((float)(east * TileSide), 0, (float)((center.Y - point.Y) * TileSide));
    }

    public GeoPoint WorldToPlace(Vector3 world)
    {
        var center = WebMercator.ToTile(Center, Zoom);
        var place = WebMercator.ToPlace(new TilePoint(center.X + world.X / TileSide, center.Y - world.Z / TileSide), Zoom);
        return place with { Longitude = Math.IEEERemainder(place.Longitude, 360) };
    }

    public Vector2 PlaceToScreen(GeoPoint place) => camera.WorldToScreen(PlaceToWorld(place));

    public GeoPoint ScreenToPlace(Vector2 screen) => WorldToPlace(camera.ScreenToWorld(screen));

    /// <summary>The centre, and the closest whole zoom, that show all the places at the present yaw.</summary>
    /// <exception cref="InvalidOperationException">There are none.</exception>
    public (GeoPoint Center, int Zoom) Frame(IEnumerable<GeoPoint> places)
    {
        var points = places.Select(place => Node.ToLocal(PlaceToScreen(place))).ToList();
        var bounds = Rect.Between(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
        var room = SceneSize / bounds.Size;
        var zoom = Math.Clamp(Math.Floor(Zoom + Math.Log2(Math.Min(room.X, room.Y))), MinZoom, MaxZoom);
        return (ScreenToPlace(Node.ToWorld(bounds.Center)), (int)zoom);
    }

    protected internal override void Draw(in DrawContext context)
    {
        LookAtTiles();
        var canvas = context.Canvas;
        canvas.Save();
        canvas.ClipRect(context.Bounds);
        if (!_tiles.CoversView)
        {
            canvas.DrawRect(context.Bounds, context.Paint(Color));
        }

        canvas.Translate(context.Size.X / 2, context.Size.Y / 2);
        canvas.RotateDegrees(-camera.Yaw);
        _tiles.Draw(canvas, context.Paint(Color.White), context.IsLive);
        canvas.Restore();
    }

    protected override void OnStart() => Redraw();

    protected override void OnSizeChanged() => Redraw();

    protected override void OnLateUpdate()
    {
        LookAtTiles();
        if (_tiles.Load(Renderer.PixelScaleOf(Node) is { } scale ? MathF.Max(scale.X, scale.Y) : null))
        {
            Node.Repaint();
        }

        if (_redrawDue)
        {
            _redrawDue = false;
            foreach (var listener in Delegate.EnumerateInvocationList(Redrawn))
            {
                Guard.Run(listener, static raise => raise());
            }
        }
    }

    protected override void OnDestroy() => _tiles.Dispose();

    private void LookAtTiles()
    {
        var level = (int)MathF.Round(Zoom) + ZoomOffset;
        var side = TileSide * Math.Pow(2, Zoom - level);
        _tiles.Look(new TileView(_urlTemplate, level, WebMercator.ToTile(Center, level), side, SceneSize, camera.Yaw));
    }
}
