namespace FKW.MiniGames;

/// <summary>Reports a slider rising past a level, and then its emptying; never twice within the cooldown.</summary>
public sealed class SliderEventScript(Slider slider, float sliderLevelHighValue = 0.2f, float cooldown = 0.3f) : Component
{
    private bool _isHigh;
    private float _timer;

    public event Action? SliderLevelHigh;

    public event Action? SliderLevelLow;

    protected override void OnUpdate()
    {
        if (_timer <= 0 && (_isHigh ? slider.Value == 0 : slider.Value >= sliderLevelHighValue))
        {
            (_isHigh, _timer) = (!_isHigh, cooldown);
            (_isHigh ? SliderLevelHigh : SliderLevelLow)?.Invoke();
        }

        if (_timer > 0)
        {
            _timer -= Time.Delta;
        }
    }
}
