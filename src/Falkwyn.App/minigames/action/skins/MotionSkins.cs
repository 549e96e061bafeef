namespace FKW.MiniGames;

/// <summary>Grows with a bar, from a fifth of its size.</summary>
public sealed class GrowWithScale(Slider slider) : SliderSkin(slider)
{
    protected override void OnStart() => Show(0);

    protected override void Show(float value) => Node.Scaled(value + 0.2f);
}

/// <summary>Turns by a fixed step each frame, which a full bar doubles.</summary>
public sealed class SpinWithSlider(Slider slider, Vector3 _spinVector, float spinAmount) : SliderSkin(slider)
{
    protected override void Show(float value) => Node.LocalAngles += _spinVector * spinAmount * (value + 1);
}

/// <summary>Trembles harder as a bar rises.</summary>
public sealed class JiggleWithScale(Slider slider, float cooldown = 0.1f) : SliderSkin(slider)
{
    private float _timer;

    protected override void OnStart() => _timer = cooldown;

    protected override void Show(float value)
    {
        _timer += Time.Delta;
        if (_timer > cooldown)
        {
            Node.ShakePosition(0.1f, value * 20);
            _timer = 0;
        }
    }
}

/// <summary>Shrinks away for good once a bar is full.</summary>
public sealed class DissapearWhenSliderMax(Slider slider, GrowWithScale? growWithScale = null, float duration = 0.5f) : SliderSkin(slider)
{
    protected override void Show(float value)
    {
        if (value == Bar.Max)
        {
            growWithScale?.Enabled = false;
            Node.TweenScale(0, duration);
            Enabled = false;
        }
    }
}
