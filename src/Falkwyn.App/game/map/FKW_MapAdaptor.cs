namespace FKW.Common;

/// <summary>The map's events, and an adaptor that has no map behind it: every answer is zero.</summary>
public class FKW_MapAdaptor(MapCamera camera) : Component, IMapAdaptor
{
    public static event Action? OnRecenterMap
    {
        add => MapEvents.Current.Recentring += value;
        remove => MapEvents.Current.Recentring -= value;
    }

    /// <summary>The user took the map over (true), or a re-centring handed it back (false).</summary>
    public static event Action<bool>? OnUserMapMoveChanged
    {
        add => MapEvents.Current.UserMoveChanged += value;
        remove => MapEvents.Current.UserMoveChanged -= value;
    }

    public static event Action? OnUserMapMove
    {
        add => MapEvents.Current.UserMoved += value;
        remove => MapEvents.Current.UserMoved -= value;
    }

    /// <summary>The map was redrawn or turned: everything on it must take its place again.</summary>
    public static event Action? OnAdapterMapMove
    {
        add => MapEvents.Current.Moved += value;
        remove => MapEvents.Current.Moved -= value;
    }

    public static event Action? OnMapTilesLoaded
    {
        add => MapEvents.Current.TilesLoaded += value;
        remove => MapEvents.Current.TilesLoaded -= value;
    }

    public static event Action<string[]>? OnCollectionFramed
    {
        add => MapEvents.Current.Framed += value;
        remove => MapEvents.Current.Framed -= value;
    }

    public static event Action<float>? OnCompassChanged
    {
        add => MapEvents.Current.CompassChanged += value;
        remove => MapEvents.Current.CompassChanged -= value;
    }

    /// <summary>The last heading, in degrees clockwise from north.</summary>
    public static float CompAngle => MapEvents.Current.Heading;

    public static float CompRad => float.DegreesToRadians(CompAngle);

    /// <summary>The parent of what lies on the map's ground. It turns with the map, and sizes below it are world units.</summary>
    public Node Ground => camera.Ground;

    /// <summary>Subscribes to <see cref="OnAdapterMapMove"/> until the owner is destroyed.</summary>
    public static void Follow(Component owner, Action onMapMove)
    {
        OnAdapterMapMove += onMapMove;
        owner.WhenDestroyed(() => OnAdapterMapMove -= onMapMove);
    }

    /// <summary>Moves a node below <see cref="Ground"/> to a world point.</summary>
    public void Place(Node node, Vector3 world) => camera.Place(node, world);

    public Vector3 PositionOf(Node node) => camera.PositionOf(node);

    public void InvokeCompassEvent(float val)
    {
        MapEvents.Current.Heading = val * 360;
        MapEvents.Current.CompassChanged?.Invoke(CompAngle);
    }

    public virtual void Inititialse() { }

    public virtual void MoveToPosition(Vector2 location, float time, float zoom) { }

    public virtual void TearDown() { }

    public virtual void SetVisibility(bool isVisible) { }

    public virtual void RecenterMap() { }

    public virtual void Set_GPS_override(Vector2 overrideGps) { }

    public virtual void FramePois(Vector2[]? poiGps, string[] poiIDs) { }

    public virtual float DistanceBetween_LL_Meters(Vector2 location, Vector2 location2) => 0;

    public virtual Vector3 GPS_To_World(double lng, double lat) => default;

    public virtual Vector2 GPS_To_Screen(double lng, double lat) => default;

    public virtual Vector3 GetWorldPos() => default;

    public virtual Vector2 GetScreenPos() => default;

    public virtual Vector2 Get_LL_fromWorldSpace(Vector3 worldPos) => default;

    public virtual Vector2 Get_LL_fromScreenSpace(Vector2 screenPos) => default;

    public virtual Vector2 GetPosition() => default;

    public virtual float ConvertToWorldRadius(float localRad) => 0;

    public virtual float GetDistanceToPlayer(Vector2 poiLoc) => 0;

    protected virtual void OnRecenterMapTrigger() => MapEvents.Current.Recentring?.Invoke();

    protected virtual void OnUserMapMoveChangedTrigger(bool byUser) => MapEvents.Current.UserMoveChanged?.Invoke(byUser);

    protected virtual void OnUserMapMoveTrigger() => MapEvents.Current.UserMoved?.Invoke();

    protected virtual void OnAdapterMapMoveTrigger() => MapEvents.Current.Moved?.Invoke();

    protected virtual void OnMapTilesLoadedTrigger() => MapEvents.Current.TilesLoaded?.Invoke();

    protected virtual void OnCollectionFramedTrigger(string[] poiIDs) => MapEvents.Current.Framed?.Invoke(poiIDs);
}
