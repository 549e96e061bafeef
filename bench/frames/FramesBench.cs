/*
 * Offers the "frames" command and carries it out. Command ties the parsed names to Run, which
 * plays each chosen run on a BenchStage of its own while all of them add to one ScreenCosts. Once
 * all are played, Run prints a line for each screen and leaves the last line and the exit code to
 * Verdict.
 */
using System.CommandLine;
using System.Runtime.CompilerServices;

namespace Falkwyn.Bench;

/// <summary>What a frame of each screen costs, beside a map-like picture drawn straight on Skia.</summary>
internal static class FramesBench
{
    /// <summary>
    /// Runs are played in this order, whatever the order on the command line. A screen met in
    /// several tours is watched at rest only in the first.
    /// </summary>
    private static readonly (string Name, Action<BenchStage> Play)[] Runs =
    [
        .. BenchScenes.All.Select(scene => (scene.Name, (Action<BenchStage>)scene.Play)),
        ("account", AppTour.Account),
        ("trivia", AppTour.Trivia),
        ("story", AppTour.Story),
        .. AppTour.OtherIntros.Select(season => ($"{season}", (Action<BenchStage>)(stage => AppTour.Intro(stage, season)))),
        .. Board.All.Select(board => (board.Name, (Action<BenchStage>)board.Play)),
    ];

    public static Command Command()
    {
        var names = new Argument<string[]>("runs") { Description = "The scenes, tours of the app and boards to measure; all by default." };
        // A misspelt name fails at parsing, so Run is not left to measure nothing.
        names.AcceptOnlyFromAmong([.. Runs.Select(run => run.Name)]);
        var shots = new Option<DirectoryInfo>("--shots") { Description = "A folder to save a picture of each screen in." };
        var command = new Command("frames", "Measures logic time, drawing time and allocation for each frame.") { names, shots };
        command.SetAction(parsed => Run(parsed.GetValue(names) ?? [], parsed.GetValue(shots)));
        return command;
    }

    private static int Run(string[] names, DirectoryInfo? shots)
    {
        // A phone parses its vector art on other cores as it starts, long before it opens a screen: no screen shares them with that.
        RuntimeHelpers.RunModuleConstructor(typeof(FalkwynApp).Module.ModuleHandle);
        Resources.PrepareVectorArt().Wait();

        ScreenCosts costs = new();
        List<string> unplayed = [];
        foreach (var (name, play) in Runs.Where(run => names.Length == 0 || names.Contains(run.Name)))
        {
            Console.Error.WriteLine($"playing {name}");
            try
            {
                using var stage = new BenchStage { Costs = costs, Shots = shots };
                play(stage);
            }
            catch (DriverException error)
            {
                // The other runs go on, and frames counted before the break stay in the table. Any
                // other exception ends the whole benchmark in Program.
                unplayed.Add($"{name} could not be played: {error.Message}");
            }
        }

        Console.WriteLine("540 x 1170 on the CPU; times in ms as median / 99th percentile; bytes for each frame");
        Console.WriteLine(ScreenCost.Heading);
        var screens = costs.All.Where(screen => screen.Frames > 0).ToList();
        screens.ForEach(Console.WriteLine);

        // With no screens at all this is null and the figures are left blank; the cast to double?
        // below keeps Max from throwing then.
        var slowest = screens.MaxBy(screen => screen.SlowFrameMs);
        // Ranked by floors, so the time printed beside it need not be the longest of all.
        var slowestOpening = screens.MaxBy(screen => screen.OpeningFloors);
        var figures = $"{screens.Count} screens, {screens.Sum(screen => screen.Frames)} frames, " +
            $"slowest 99th percentile {slowest?.SlowFrameMs:F1} ms ({slowest?.Name}), " +
            $"slowest opening {slowestOpening?.WorstFrameMs:F0} ms = {slowestOpening?.OpeningFloors:F1} floors ({slowestOpening?.Name}), " +
            $"most logic {screens.Max(screen => (double?)screen.LogicMs):F2} ms";
        // A run that broke outweighs missed targets: one of each gives exit code 2, with both
        // named in the line.
        return Verdict.Print("frames", figures, [.. screens.SelectMany(screen => screen.Misses()), .. costs.OtherMisses], unplayed);
    }
}
