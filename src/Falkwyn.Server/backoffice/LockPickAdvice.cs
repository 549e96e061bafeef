namespace Falkwyn.Server;

/// <summary>What would make a lock that is too fast to open fair, by the model that the phone plays it by.</summary>
public static class LockPickAdvice
{
    /// <summary>What would make the lock fair, changing one key at a time: only what the app would take from the organiser.</summary>
    public static string Advice(int? pins, double? speed, double? scale)
    {
        double frames = LockNeedle.NarrowestZoneFrames(pins, speed, scale);
        List<string> ways = [];
        int fewer = Enumerable.Range(1, LockNeedle.MostPins).LastOrDefault(count => LockNeedle.NarrowestZoneFrames(count, speed, scale) >= LockNeedle.FewestFrames);
        if (fewer > 0)
        {
            ways.Add(fewer == 1 ? "1 pin" : $"at most {fewer} pins");
        }

        // Below 1 the needle goes no slower, so a lower speed helps only down to 1.
        double slowest = Math.Floor(Math.Max(speed ?? 0, 1) * frames / LockNeedle.FewestFrames * 10) / 10;
        if (speed > 1 && slowest >= 1)
        {
            ways.Add($"a speed of at most {slowest:0.#}");
        }

        double widest = Math.Ceiling(Math.Max(scale ?? 0, 1) * LockNeedle.FewestFrames / frames * 10) / 10;
        ways.Add($"a scale of at least {widest:0.#}");
        return $"use {string.Join(", or ", ways)}";
    }
}
