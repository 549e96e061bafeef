namespace FKW.MiniGames;

/// <summary>Shows each new value of a slider in some other way.</summary>
public abstract class SliderBinding(Slider slider) : Effect
{
    protected abstract void Apply(float value);

    protected override void OnCreate()
    {
        slider.ValueChanged += Apply;
        WhenDestroyed(() => slider.ValueChanged -= Apply);
    }
}

/// <summary>As the fill of its image.</summary>
public sealed class FillBasedOnSlider(Slider slider, float initialFill = 0) : SliderBinding(slider)
{
    protected override void OnStart() => Apply(initialFill);

    protected override void Apply(float value) => OwnImage.FillAmount = value;
}

/// <summary>As the opacity of its node.</summary>
public sealed class ShowCanvasBasedOnSlider(Slider slider, float alphaModifier = 1) : SliderBinding(slider)
{
    protected override void OnStart() => Apply(0);

    protected override void Apply(float value) => Node.GetOrAdd<CanvasGroup>().Alpha = alphaModifier * value;
}

/// <summary>As one of three pictures.</summary>
public sealed class SwapSpriteAtSliderLevel(Slider slider, Sprite? low, Sprite? med, Sprite? high) : SliderBinding(slider)
{
    private readonly Slider _slider = slider;

    protected override void OnStart() => Apply(_slider.Value);

    protected override void Apply(float value) => OwnImage.Sprite = value > 0.8f ? high : value > 0.3f ? med : low;
}

/// <summary>As a property of its graphic's material.</summary>
public sealed class ApplyShaderFromValue(Slider slider, string fadeProperty, float initialValue = 0, float fadeValueMod = 1)
    : SliderBinding(slider)
{
    protected override void OnStart() => OwnGraphic.Material!.SetFloat(fadeProperty, initialValue);

    protected override void Apply(float value) => OwnGraphic.Material!.SetFloat(fadeProperty, fadeValueMod * value);
}
