namespace Falkwyn.Bench;

/// <summary>The line that a benchmark ends with, and its exit code: 0 when every target is met, 1 when one is missed, 2 when
/// something could not be measured at all.</summary>
internal static class Verdict
{
    public const int Missed = 1;
    public const int CouldNotRun = 2;

    public static int Print(string benchmark, string figures, IReadOnlyList<string> misses, IReadOnlyList<string>? failures = null)
    {
        failures ??= [];
        var outcome = failures.Count > 0 ? $"COULD NOT RUN: {string.Join("; ", [.. failures, .. misses])}"
            : misses.Count > 0 ? $"MISSED: {string.Join("; ", misses)}"
            : "every target met";
        Console.WriteLine($"{benchmark}: {figures}; {outcome}");
        return failures.Count > 0 ? CouldNotRun : misses.Count > 0 ? Missed : 0;
    }
}
