namespace FKW.MiniGames.SweetSpot;

/// <summary>The running value as a stopwatch, which throbs once for a miss and three times for a hit.</summary>
public sealed class SweetSpotTimerText(Label textObject) : SweetSpotWidget
{
    public string GenerateText() => GenerateText(Controller.currentValue);

    public void Pulse() => Node.TweenScale(1.5f, 0.3f).ThereAndBack();

    public void Grow() => Node.TweenScale(1.7f, 0.2f).Loops(6, Loop.BackAndForth);

    protected override void OnStart()
    {
        Controller.OnIncorrect += Pulse;
        Controller.OnCorrect += Grow;
    }

    protected override void OnUpdate() => textObject.Text = GenerateText();
}
