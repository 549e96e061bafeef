/*
 * Moves the map by program and tracks whether the user or the device's position has hold of it.
 * Recentring, moving to a position and framing all end in MoveSmoothly, which stops the move
 * before it. A drag comes in through OnMapPositionChanged, which stops that move and turns
 * location.Follow off; a recentring turns it on again once it arrives.
 */
namespace FKW.Common;

// Who moves the map: the device's position, the user's hand, or one smooth move at a time.
public sealed partial class TileMapAdaptor
{
    private const float WalkingZoom = 19;
    private const float MoveSeconds = 1;
    private const double FarthestGlideTiles = 6;

    private Routine? _smoothMove;
    /// <summary>
    /// Keeps the later steps of a drag from announcing the takeover again. Framing leaves this flag
    /// alone and raises only _isUserMovement, so a first drag after it can still be announced.
    /// </summary>
    private bool _mapUserMovement;
    private bool _isUserMovement;

    public bool IsUserMovement() => _isUserMovement;

    public override void RecenterMap()
    {
        OnRecenterMapTrigger();
        // Heads for the device's own position even under an override, which is dropped at once and
        // not on arrival.
        MoveSmoothly(location.Position, MoveSeconds, WalkingZoom, EnableLocationMovement);
        _override = false;
    }

    public override void MoveToPosition(Vector2 location, float time, float zoom)
    {
        SetUserMovement(true);
        MoveSmoothly(ToPlace(location), time, zoom, null);
    }

    public override void FramePois(Vector2[]? poiGps, string[] poiIDs)
    {
        if (poiGps is null)
        {
            return;
        }

        ErrorGuard.Run("Error centering map over gps array", () =>
        {
            var (center, zoom) = map.Frame(poiGps.Select(ToPlace));
            _isUserMovement = true;
            OnUserMapMoveChangedTrigger(true);
            MoveSmoothly(center, MoveSeconds, zoom - 1, () => OnCollectionFramedTrigger(poiIDs));
        });
    }

    private void OnMapPositionChanged()
    {
        if (!map.IsUserInteracting)
        {
            return;
        }

        _smoothMove?.Stop();
        location.Follow = false;
        if (!_mapUserMovement)
        {
            SetUserMovement(true);
        }

        OnUserMapMoveTrigger();
    }

    private void EnableLocationMovement()
    {
        SetUserMovement(false);
        location.Follow = true;
    }

    private void SetUserMovement(bool byUser)
    {
        _mapUserMovement = _isUserMovement = byUser;
        OnUserMapMoveChangedTrigger(byUser);
    }

    /// <summary>
    /// A stopped move does not call arrived, so a drag during a recentring leaves Follow off.
    /// </summary>
    private void MoveSmoothly(GeoPoint target, float seconds, float zoom, Action? arrived)
    {
        _smoothMove?.Stop();
        _smoothMove = StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            var (level, startZoom) = (map.IntZoom, map.Zoom);
            var (from, to) = (WebMercator.ToTile(map.Center, level), WebMercator.ToTile(target, level));
            // Both ends are measured in tiles of the starting level. A target 5 tiles away is
            // glided to; one 6 tiles away is jumped to, and arrived follows without the wait.
            if (from.DistanceTo(to) < FarthestGlideTiles)
            {
                yield return Wait.Over(seconds, share =>
                {
                    map.Center = WebMercator.ToPlace(TilePoint.Lerp(from, to, share), level);
                    map.Zoom = MathEx.Lerp(startZoom, zoom, share);
                });
                yield return Wait.Frame;
            }
            else
            {
                map.Center = target;
            }

            arrived?.Invoke();
        }
    }
}
