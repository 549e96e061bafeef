namespace Falkwyn.Bench;

/// <summary>The line that a benchmark ends with.</summary>
internal static class Verdict
{
    /// <summary>Returns the exit code.</summary>
    public static int Print(string benchmark, string figures, IReadOnlyList<string> misses)
    {
        Console.WriteLine($"{benchmark}: {figures}; {(misses.Count == 0 ? "every target met" : $"MISSED: {string.Join("; ", misses)}")}");
        return misses.Count == 0 ? 0 : 1;
    }
}
