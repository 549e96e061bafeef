namespace FKW.MiniGames;

/// <summary>Shrinks and fades as a slider rises, and throbs while that is empty.</summary>
public class CakeHeatEffect(Slider slider) : Effect
{
    private bool _pulsing;

    protected override void OnUpdate()
    {
        var amount = 1.2f - slider.Value;
        Node.Scaled(amount);
        OwnGraphic.Alpha = MathEx.Clamp01(amount + 0.2f);
        if (slider.Value == 0 && !_pulsing)
        {
            Node.TweenScale(1.3f, 1).Swinging();
            _pulsing = true;
        }
        else if (slider.Value > 0.1f)
        {
            Node.KillTweens();
            _pulsing = false;
        }
    }
}
