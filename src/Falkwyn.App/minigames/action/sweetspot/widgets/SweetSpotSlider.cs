namespace FKW.MiniGames.SweetSpot;

/// <summary>Mirrors the running value on the slider of its node.</summary>
public sealed class SweetSpotSlider : SweetSpotWidget
{
    private Slider Bar => field ??= Node.Require<Slider>();

    protected override void OnStart() => Bar.Max = Controller.maxValue;

    protected override void OnUpdate() => Bar.Value = Controller.currentValue;
}
