namespace Falkwyn.Server;

/// <summary>The lock-pick challenge as the app builds it: a needle that sweeps to and fro, and a zone that narrows with each pin.</summary>
public static class LockPick
{
    /// <summary>A zone that the needle crosses faster than this, in frames of a thirtieth of a second, cannot be hit on purpose.</summary>
    public const double FewestFrames = 4;

    private const int DefaultPins = 3;
    private const int MostPins = 20;

    /// <summary>How many frames the needle spends in the zone of the last pin.</summary>
    public static double NarrowestZoneFrames(int? pins, double? speed, double? scale)
    {
        int count = pins > 0 ? Math.Min(pins.Value, MostPins) : DefaultPins;
        double narrowing = Math.Max(1 - (0.1 * (count - 1)), 0.1);
        double zone = narrowing * Math.Max(scale ?? 0, 1) * 0.1;
        double sweepsPerSecond = Math.Max(speed ?? 0, 1) * 0.2;
        return zone / sweepsPerSecond * 30;
    }
}
