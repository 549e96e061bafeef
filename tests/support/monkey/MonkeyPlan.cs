using System.Globalization;

namespace Falkwyn.Testing;

/// <summary>How long the monkey tests run, and on which seeds. The environment can ask for more than the suite's short run.</summary>
public static class MonkeyPlan
{
    /// <summary>Every case runs once for each of these.</summary>
    public static IEnumerable<int> Seeds => Enumerable.Range(Setting("SEED") ?? 1, Setting("RUNS") ?? 1);

    /// <summary>The number of actions in one run of a case.</summary>
    public static int Actions(int inShortRun) => Setting("ACTIONS") ?? inShortRun;

    private static int? Setting(string name) =>
        Environment.GetEnvironmentVariable($"FALKWYN_MONKEY_{name}") is { Length: > 0 } value
            ? int.Parse(value, CultureInfo.InvariantCulture)
            : null;
}
