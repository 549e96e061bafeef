namespace FKW.MiniGames;

/// <summary>Dresses a bar: it shows the slider's value every frame, and never changes it.</summary>
public abstract class SliderSkin(Slider slider) : Effect
{
    protected Slider Bar => slider;

    protected abstract void Show(float value);

    protected override void OnUpdate() => Show(slider.Value);
}
