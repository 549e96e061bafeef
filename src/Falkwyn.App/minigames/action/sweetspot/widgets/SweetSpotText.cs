namespace FKW.MiniGames.SweetSpot;

/// <summary>Names the time to stop at and, between a miss and the next round, the limit that was overstepped.</summary>
public sealed class SweetSpotText(Label textObject) : SweetSpotWidget
{
    public void SetToStandardText() =>
        textObject.Text = $"Hit the button when the timer is as close to {GenerateText(Controller.modifiedTargetValue)} as possible";

    public void ChangeText() => textObject.Text = ByMiss(
        $"Too quick! Get it no higher than {GenerateText(Controller.ZoneTop)}!",
        $"Too slow! Get it no lower than {GenerateText(Controller.ZoneBottom)}!") ?? textObject.Text;

    protected override void OnStart()
    {
        SetToStandardText();
        Controller.OnIncorrect += ChangeText;
        Controller.NewRoundStarted += SetToStandardText;
    }
}
