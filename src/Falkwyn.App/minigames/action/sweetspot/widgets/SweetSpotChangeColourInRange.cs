namespace FKW.MiniGames.SweetSpot;

/// <summary>Where the value stands, as the template tells a <see cref="SweetSpotChangeColourInRange"/>.</summary>
public enum SweetSpotRanges
{
    BelowRange,
    InRange,
    AboveRange,
    BetweenRounds,
}

/// <summary>Warms its graphic as a rising value nears the zone, spoils it beyond, and fades it out between rounds.</summary>
public sealed class SweetSpotChangeColourInRange(CanvasGroup canvasGroup, Color startingColour, Color inRangeColour, Color overRangeColour)
    : SweetSpotWidget
{
    private SweetSpotRanges _state;
    private Tween? _fade;

    public void ChangeState(SweetSpotRanges state)
    {
        _state = Enum.IsDefined(state) ? state : _state;
        if (state is SweetSpotRanges.BelowRange or SweetSpotRanges.BetweenRounds)
        {
            _fade?.Kill();
            _fade = state == SweetSpotRanges.BelowRange ? canvasGroup.TweenFade(1, 0.5f) : canvasGroup.TweenFade(0, 3);
        }
    }

    public void Won() => (Enabled, OwnGraphic.Color) = (false, inRangeColour);

    protected override void OnStart()
    {
        OwnGraphic.Color = startingColour;
        Controller.OnCorrect += Won;
    }

    protected override void OnUpdate() => OwnGraphic.Color = _state switch
    {
        SweetSpotRanges.BelowRange => Color.Lerp(startingColour, inRangeColour, Blend(Controller.currentValue)),
        SweetSpotRanges.AboveRange => Color.Lerp(inRangeColour, overRangeColour, Blend(Controller.currentValue - Controller.maxRange)),
        _ => OwnGraphic.Color,
    };

    private float Blend(float distance) => MathEx.InverseLerp(0, Controller.minRange, distance);
}
