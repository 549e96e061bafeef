namespace FKW.MiniGames;

/// <summary>Shows a bar's value as a rounded percentage.</summary>
public sealed class DecayingSliderText(Label percentageText, DecayingSliderScript bar) : Component
{
    protected override void OnUpdate() =>
        percentageText.Text = $"{(int)MathF.Round(bar.ReturnSliderValue() * 100, MidpointRounding.AwayFromZero)}%";
}
