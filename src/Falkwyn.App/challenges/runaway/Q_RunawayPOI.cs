namespace FKW.MiniGames.Runaway;

/// <summary>The marker of a runaway's target. It stays on its POI, with a ring as wide as the ground that wins.</summary>
public sealed class Q_RunawayPOI(Node _radiusRect) : Component
{
    private Q_PoiController _datCon = null!;

    public void Initialise(Q_PoiController poi)
    {
        _datCon = poi;
        FKW_MapAdaptor.Follow(this, OnMapMovement);
        OnMapMovement();
    }

    // The screen that it lies on may still be sliding in.
    protected override void OnLateUpdate() => OnMapMovement();

    private void OnMapMovement()
    {
        var place = _datCon.GPS_Location;
        Node.Position = Game.Map.GPS_To_Screen(place.longitude, place.latitude);
        if (_datCon.GeoRadius > 0)
        {
            var groundToLocal = Game.Map.Ground.WorldScale.X / Node.WorldScale.X;
            _radiusRect.Size = new Vector2(2 * Game.Map.ConvertToWorldRadius(_datCon.GeoRadius) * groundToLocal);
        }
    }
}
