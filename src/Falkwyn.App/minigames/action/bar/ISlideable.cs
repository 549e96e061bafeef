namespace FKW.MiniGames;

/// <summary>The game behind a <see cref="DecayingSliderScript"/>. Rates are bar units a second.</summary>
public interface ISlideable
{
    /// <summary>Asked once, at the end of the first frame.</summary>
    float ReturnDecayRate();

    /// <summary>Asked every frame.</summary>
    float ReturnIncreaseRate();

    /// <summary>Called in every frame in which the bar is playing and full.</summary>
    void SliderMaxed();

    /// <summary>The bar does not call this; it raises <see cref="DecayingSliderScript.SliderEmptyEvent"/>.</summary>
    void SliderEmpty()
    {
    }

    void SetSliderValue(float value);
}
