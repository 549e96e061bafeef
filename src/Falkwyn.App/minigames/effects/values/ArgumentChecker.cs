namespace FKW.MiniGames;

/// <summary>Keeps a puzzle's settings within their limits.</summary>
public static class ArgumentChecker
{
    /// <summary>The upper limit is tested first. Content can hold "NaN", which gives the lower one.</summary>
    public static float CheckFloatArgs(float arg, float min, float max) => arg > max ? max : arg >= min ? arg : min;
}
