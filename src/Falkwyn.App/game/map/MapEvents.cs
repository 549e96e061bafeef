namespace FKW.Common;

/// <summary>Backs the static events of the map's classes, so that they outlive a scene but end with the world.</summary>
internal sealed class MapEvents : WorldSystem
{
    public static MapEvents Current => World.Use<MapEvents>();

    public Action? Recentring { get; set; }

    public Action<bool>? UserMoveChanged { get; set; }

    public Action? UserMoved { get; set; }

    public Action? Moved { get; set; }

    public Action? TilesLoaded { get; set; }

    public Action<string[]>? Framed { get; set; }

    public Action<float>? CompassChanged { get; set; }

    public Action? CameraRotated { get; set; }

    public Action<Vector3>? PauseZoneMoved { get; set; }

    public float Heading { get; set; }
}
