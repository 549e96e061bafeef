namespace FKW.Common;

/// <summary>
/// The game's one road to the map. A coordinate has the longitude in X and the latitude in Y; a world point lies at height 0,
/// with X east and Z north; a screen point is in pixels.
/// </summary>
public interface IMapAdaptor
{
    void Inititialse();

    void MoveToPosition(Vector2 location, float time, float zoom);

    float DistanceBetween_LL_Meters(Vector2 location, Vector2 location2);

    void TearDown();

    void SetVisibility(bool isVisible);

    void RecenterMap();

    /// <summary>Puts the player at a coordinate until the map is next re-centred.</summary>
    void Set_GPS_override(Vector2 overrideGps);

    void FramePois(Vector2[]? poiGps, string[] poiIDs);

    Vector3 GPS_To_World(double lng, double lat);

    /// <summary>The player's world point.</summary>
    Vector3 GetWorldPos();

    /// <summary>The player's screen point.</summary>
    Vector2 GetScreenPos();

    Vector2 Get_LL_fromWorldSpace(Vector3 worldPos) => default;

    Vector2 Get_LL_fromScreenSpace(Vector2 screenPos) => default;

    /// <summary>The player's coordinate; (0, 0) before the first fix.</summary>
    Vector2 GetPosition();

    /// <summary>Metres to world units, at the present zoom.</summary>
    float ConvertToWorldRadius(float localRad);

    /// <summary>In kilometres, from the device's own position.</summary>
    float GetDistanceToPlayer(Vector2 poiLoc);
}
