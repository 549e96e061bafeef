/*
 * Watches a circle round a POI that is active but not yet visible, and announces on Game.Bus, with
 * the POI's key, when the player enters, stays and leaves. The base class filters the collisions
 * and calls the OnPlayer methods here. Time spent inside adds up in _timeInHidden until it sets
 * off a pulse.
 */
namespace FKW.Quest;

/// <summary>Reports a player who is near a hidden POI, and gives the place away with a pulse to one who lingers.</summary>
public sealed class Q_HiddenPoiCollider(Node _colliderImg, CanvasGroup _canvasGroup, Node _pulseImage)
    : Q_PoiTrigger(_colliderImg, _canvasGroup)
{
    private float _timeInHidden;

    /// <summary>The trigger's radius, in radii of the POI.</summary>
    public float _rangeMod { get; init; } = 5;

    public float _pulseTriggerTime { get; init; } = 2;

    private bool IsHidden => Poi is { IsActive: true, IsVisible: false };

    public override void Initialise(Q_PoiController poi)
    {
        _pulseImage.LocalScale = Vector2.Zero;
        base.Initialise(poi);
        // A POI may be found or become visible after the start, so the circle and its opacity are
        // worked out again when its own data change.
        Game.Bus.OnPoiData.Follow(this, changed =>
        {
            if (changed.Key == poi.Key)
            {
                this.Guarded(Fit, "OnPoi event");
            }
        });
    }

    protected override void Fit()
    {
        Opacity = AppRoot.Session.IsDebugMode && !Poi.Found ? 1 : 0;
        base.Fit();
    }

    protected override (float Trigger, float Picture) Measure()
    {
        // With the default _rangeMod of 5, a GeoRadius of 20 is converted as 100. Trigger and
        // picture get the same radius, so testers see just the area that reacts.
        var radius = Game.Map.ConvertToWorldRadius(Poi.GeoRadius * _rangeMod);
        return (radius, radius);
    }

    /// <summary>
    /// Replaces the base version, which would treat entering as a stay and so add time at once.
    /// </summary>
    protected override void OnPlayerEnter() => Cross(Game.Bus.InvokeHiddenEnter);

    protected override void OnPlayerExit() => Cross(Game.Bus.InvokeHiddenExit);

    protected override void OnPlayerStay()
    {
        _timeInHidden += Time.Delta;
        if (IsHidden)
        {
            Game.Bus.InvokeHiddenHitting(Poi.Key);
        }

        if (_timeInHidden > _pulseTriggerTime && !Game.Con.POI_VisOverride && !Poi.IsVisible)
        {
            // Starting again from zero spaces the pulses: with the default of 2, one comes after
            // each stretch of more than two seconds inside.
            _timeInHidden = 0;
            Pulse();
        }
    }

    private void Cross(Action<string> announce)
    {
        // Crossing the edge in either direction clears the time, so a pulse needs one unbroken
        // stay.
        _timeInHidden = 0;
        if (IsHidden)
        {
            announce(Poi.Key);
        }
    }

    private void Pulse()
    {
        if (Poi is { IsInitialised: true, Found: false })
        {
            FKW_Logger.Log("Pulsing Hidden");
            _pulseImage.LocalScale = Vector2.Zero;
            _pulseImage.TweenScale(1, 0.2f).ThereAndBack();
        }
    }
}
