/*
 * Acts on each stay that the base class reports: it recolours the area, announces the collision on
 * Game.Bus and, on the leader's phone, tries to find the POI. Leaving only brings the normal
 * colour back.
 */
namespace FKW.Quest;

/// <summary>Finds its POI when the leader reaches it. Only testers see the area.</summary>
public sealed class Q_PoiColliderController(Graphic _colliderImg, CanvasGroup _canvasGroup, ColourID _hitCol, ColourID _normCol)
    : Q_PoiTrigger(_colliderImg.Node, _canvasGroup)
{
    private bool _writingHit;

    public override void Initialise(Q_PoiController poi)
    {
        Opacity = AppRoot.Session.IsDebugMode ? 0.3f : 0;
        _colliderImg.Color = this.ThemeColour(_normCol);
        base.Initialise(poi);
    }

    protected override (float Trigger, float Picture) Measure()
    {
        var radius = Game.Map.ConvertToWorldRadius(Poi.GeoRadius);
        return (radius, radius);
    }

    protected override void OnPlayerStay()
    {
        _colliderImg.Color = this.ThemeColour(_hitCol);
        Game.Bus.InvokePoiCollision(Poi.Key);
        Unlock();
    }

    protected override void OnPlayerExit() => _colliderImg.Color = this.ThemeColour(_normCol);

    private void Unlock()
    {
        // Tested on every stay and not just on entry, so a leader who already stands inside finds
        // the POI once the game is playing and the focus is free.
        var teamMayFind = Game.IsLeader && Game.Con.GameState == FKW_GameState.playing && Game.Focus.IsFree;
        if (teamMayFind && Poi is { IsActive: true, Status: < QuestStates.FOUND } && !_writingHit)
        {
            FKW_Logger.Log("Writing found");
            _writingHit = true;
            // A success leaves the flag set, so no second find is sent before the new status
            // arrives; a failure clears it, and the next stay tries again.
            Poi.FindPoi(0, (ok, _) => _writingHit = ok);
        }
    }
}
