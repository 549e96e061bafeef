namespace Falkwyn.Content;

/// <summary>
/// The lock-pick challenge's needle and zone, by which the phone plays a lock and publish judges whether it can be opened: a
/// needle that sweeps to and fro along a slider, and a zone in its middle that narrows with each pin set in a row.
/// </summary>
public static class LockNeedle
{
    /// <summary>A zone that the needle crosses faster than this, in frames of a thirtieth of a second, cannot be hit on purpose.</summary>
    public const double FewestFrames = 4;

    public const int DefaultPins = 3;

    /// <summary>The most pins of a lock; the others are not built.</summary>
    public const int MostPins = 20;

    /// <summary>The share of its first width by which each pin set in a row narrows the zone, and the least share it keeps.</summary>
    public const double Narrowing = 0.1, Narrowest = 0.1;

    private const double FramesASecond = 30;

    /// <summary>The pins of a lock: 3 for none or fewer, at most <see cref="MostPins"/>.</summary>
    public static int Pins(int? pins) => pins > 0 ? Math.Min(pins.Value, MostPins) : DefaultPins;

    /// <summary>The share of the first zone's width that a pin's zone has, once so many pins before it are set in a row.</summary>
    public static double Share(int setInARow) => Math.Max(1 - (Narrowing * setInARow), Narrowest);

    /// <summary>
    /// The width of a pin's zone, in lengths of the slider, once so many pins before it are set in a row: the first is a tenth at a
    /// scale of 1, the least.
    /// </summary>
    public static double Zone(double? scale, int setInARow = 0) => Share(setInARow) * Math.Max(scale ?? 0, 1) * 0.1;

    /// <summary>How fast the needle goes, in lengths of the slider a second: at a speed of 1, the least, it crosses in five seconds.</summary>
    public static double Sweep(double? speed) => Math.Max(speed ?? 0, 1) * 0.2;

    /// <summary>Whether a needle stopped at a place on the slider, 0 to 1, is inside a zone of that width in its middle.</summary>
    public static bool Hits(double place, double zone) => Math.Abs(place - 0.5) < zone / 2;

    /// <summary>How many frames the needle spends in the zone of the last pin, once every pin before it is set in a row.</summary>
    public static double NarrowestZoneFrames(int? pins, double? speed, double? scale) =>
        Zone(scale, Pins(pins) - 1) / Sweep(speed) * FramesASecond;
}
