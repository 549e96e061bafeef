namespace FKW.MiniGames.FlingIt;

/// <summary>A value that a <see cref="StandardSlider"/> can show.</summary>
public interface IBasicSliderEffectable
{
    float ReturnMaxValue();

    float ReturnCurrentValue();
}

/// <summary>Glides the slider on its node to a value's share of its maximum.</summary>
public sealed class StandardSlider(IBasicSliderEffectable? sliderEffectable, float lerpDuration) : Component
{
    public void ValueChange()
    {
        if (sliderEffectable is null)
        {
            return;
        }

        var slider = Node.Require<Slider>();
        var (from, to) = (slider.Value, sliderEffectable.ReturnCurrentValue() / sliderEffectable.ReturnMaxValue());
        StopAllRoutines();
        StartRoutine(Glide());

        IEnumerator<Wait> Glide()
        {
            yield return Wait.Over(lerpDuration, share => slider.Value = MathEx.Lerp(from, to, share));
        }
    }

    protected override void OnStart()
    {
        if (sliderEffectable is null)
        {
            FKW_Logger.Log("no slider effectable attached to this obejct in Standard Slider");
        }
    }
}
