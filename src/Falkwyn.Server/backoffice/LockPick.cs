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

    /// <summary>What would make the lock fair, changing one key at a time: only what the app would take from the organiser.</summary>
    public static string Advice(int? pins, double? speed, double? scale)
    {
        double frames = NarrowestZoneFrames(pins, speed, scale);
        List<string> ways = [];
        int fewer = Enumerable.Range(1, MostPins).LastOrDefault(count => NarrowestZoneFrames(count, speed, scale) >= FewestFrames);
        if (fewer > 0)
        {
            ways.Add(fewer == 1 ? "1 pin" : $"at most {fewer} pins");
        }

        // Below 1 the needle goes no slower, so a lower speed helps only down to 1.
        double slowest = Math.Floor(Math.Max(speed ?? 0, 1) * frames / FewestFrames * 10) / 10;
        if (speed > 1 && slowest >= 1)
        {
            ways.Add($"a speed of at most {slowest:0.#}");
        }

        double widest = Math.Ceiling(Math.Max(scale ?? 0, 1) * FewestFrames / frames * 10) / 10;
        ways.Add($"a scale of at least {widest:0.#}");
        return $"use {string.Join(", or ", ways)}";
    }
}
