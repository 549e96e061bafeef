namespace FKW.MiniGames.SweetSpot;

/// <summary>Shows something of the sweet-spot game above it, which has started before it does and ends with it.</summary>
public abstract class SweetSpotWidget : Effect
{
    protected SweetSpotController Controller =>
        field ??= Node.FindInParents<SweetSpotController>() ?? throw new InvalidOperationException($"{this} has no game above it.");

    /// <summary>Seconds and hundredths, cut short and not rounded: 0.625 is "00:62". A clock that has run out reads "00:00".</summary>
    public static string GenerateText(float value)
    {
        var time = MathF.Max(0, value);
        return $"{(int)time:00}:{(int)(time % 1 * 100):00}";
    }

    /// <summary>The text for a value that stopped above the target, or the one for below it; null for exactly on it.</summary>
    protected string? ByMiss(string above, string below) =>
        Controller.currentValue > Controller.modifiedTargetValue ? above
        : Controller.currentValue < Controller.modifiedTargetValue ? below
        : null;
}
