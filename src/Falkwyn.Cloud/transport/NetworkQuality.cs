namespace Falkwyn.Cloud;

/// <summary>The states of the <see cref="SimulatedNetwork"/>.</summary>
public enum NetworkQuality
{
    On,
    Slow,
    Off,
}
