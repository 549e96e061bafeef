namespace Falkwyn.Engine;

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class Easing
{
    private const float Overshoot = 1.7f;

    /// <summary>The progress at <paramref name="t"/>: exactly 0 up to time 0, exactly 1 from time 1.</summary>
    public static float At(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuint => MathF.Pow(t, 5),
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.InBounce => Mirrored(Ease.OutBounce, t),
        Ease.OutSine => Mirrored(Ease.InSine, t),
        Ease.OutQuad => Mirrored(Ease.InQuad, t),
        Ease.OutCubic => Mirrored(Ease.InCubic, t),
        Ease.OutQuint => Mirrored(Ease.InQuint, t),
        Ease.OutBack => Mirrored(Ease.InBack, t),
        Ease.OutElastic => 1 - MathF.Pow(2, -10 * t) * MathF.Cos(t * MathF.Tau / 0.3f),
        Ease.OutBounce => Bounce(t),
        Ease.InOutSine => InThenOut(Ease.InSine, t),
        Ease.InOutQuad => InThenOut(Ease.InQuad, t),
        Ease.InOutCubic => InThenOut(Ease.InCubic, t),
        _ => t,
    };

    private static float Mirrored(Ease ease, float t) => 1 - ease.At(1 - t);

    private static float InThenOut(Ease ease, float t) => t < 0.5f ? ease.At(2 * t) / 2 : 1 - ease.At(2 - 2 * t) / 2;

    // A ball that falls for one unit of time, then hops three times, each hop half as long as the one before.
    private static float Bounce(float t)
    {
        var time = t * 2.75f;
        if (time < 1)
        {
            return time * time;
        }

        var (apex, halfHop) = time < 2 ? (1.5f, 0.5f) : time < 2.5f ? (2.25f, 0.25f) : (2.625f, 0.125f);
        return 1 - halfHop * halfHop + (time - apex) * (time - apex);
    }
}
