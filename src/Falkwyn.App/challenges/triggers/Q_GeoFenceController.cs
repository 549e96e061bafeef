namespace FKW.Quest;

/// <summary>A ring that fades in as the player nears a POI that is still to be found, and shows how close he must come.</summary>
public sealed class Q_GeoFenceController(Node _colliderImg, CanvasGroup _canvasGroup) : Q_PoiTrigger(_colliderImg, _canvasGroup)
{
    private float _innerBounds;
    private float _outerBounds;

    public override void Initialise(Q_PoiController poi)
    {
        var reach = Game.Con.PlayerController.PlayerRad;
        _innerBounds = poi.GeoRadius + reach;
        _outerBounds = _innerBounds + 2 * reach;
        base.Initialise(poi);
        UpdateAlphaRange();
    }

    protected override (float Trigger, float Picture) Measure()
    {
        var (poi, player) = (Poi.WorldCollider?.MapRad ?? 0, Game.Con.PlayerController.MapRad);
        return (poi + 2 * player, poi + player);
    }

    protected override void OnPlayerStay() => UpdateAlphaRange();

    protected override void OnPlayerExit() => UpdateAlphaRange();

    private void UpdateAlphaRange() => Opacity = Poi is { IsActive: true, IsVisible: true, Found: false }
        ? Math.Clamp((_outerBounds - Poi.DistanceToPlayer()) / (_outerBounds - _innerBounds), 0, 1)
        : 0;
}
