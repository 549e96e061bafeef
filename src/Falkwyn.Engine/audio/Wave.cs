namespace Falkwyn.Engine;

/// <summary>The colour of a synthesised tone, from the softest to the brightest.</summary>
public enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
}
