namespace FKW.MiniGames;

/// <summary>Switches its image between the picture it starts with and another.</summary>
public sealed class SwapSprite(Sprite? newSprite) : Effect
{
    private Sprite? _ogSprite;

    public void ChangeSprite(bool toNew) => OwnImage.Sprite = toNew ? newSprite : _ogSprite;

    protected override void OnCreate() => _ogSprite = OwnImage.Sprite;
}

/// <summary>A needle: a value of 1 is one full turn.</summary>
public sealed class RotateBasedOnValue : Component
{
    public void RotateToValue(float value) => Node.LocalRotation = value * 360;
}

/// <summary>Colours its graphic from three stops.</summary>
public sealed class AdvancedColourSliderEffect(Color startColor, Color midColour, Color endColor, float midValue = 0.5f) : Effect
{
    public void UpdateColour(float value) => OwnGraphic.Color = value < midValue
        ? Color.Lerp(startColor, midColour, MathEx.InverseLerp(0, midValue, value))
        : Color.Lerp(midColour, endColor, MathEx.InverseLerp(midValue, 1, value));

    protected override void OnCreate() => OwnGraphic.Color = startColor;
}

/// <summary>Shows the name of the picture that an image holds.</summary>
public sealed class MG_SetTextBasedOnSprite(Image spriteImage, Label label) : Component
{
    public void UpdateText() => label.Text = spriteImage.Sprite?.Name ?? "";
}
