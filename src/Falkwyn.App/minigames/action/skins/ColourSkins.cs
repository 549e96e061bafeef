namespace FKW.MiniGames;

/// <summary>Turns a bar's fill red as it rises.</summary>
public sealed class BarColour(Slider slider, Graphic sliderFill) : SliderSkin(slider)
{
    private Color _startColour;

    protected override void OnStart() => _startColour = sliderFill.Color;

    protected override void Show(float value) => sliderFill.Color = Color.Lerp(_startColour, new Color(1, 0, 0), MathEx.Clamp01(value));
}

/// <summary>Blends its graphic from one colour to another as a bar rises.</summary>
public sealed class ColourSliderEffect(Slider slider, Color startColor, Color endColor) : SliderSkin(slider)
{
    protected override void OnStart() => Show(0);

    protected override void Show(float value) => OwnGraphic.Color = Color.Lerp(startColor, endColor, MathEx.Clamp01(value));
}
