using System.CommandLine;

namespace Falkwyn.Bench;

/// <summary>What a frame of each scene costs, beside the same kind of picture drawn straight on Skia.</summary>
internal static class FramesBench
{
    private const int Frames = 160;

    public static Command Command()
    {
        var names = new Argument<string[]>("scenes") { Description = "The scenes to measure; all by default." };
        names.AcceptOnlyFromAmong([.. BenchScenes.All.Select(scene => scene.Name)]);
        var shots = new Option<DirectoryInfo>("--shots") { Description = "A folder to save each scene's last frame in." };
        var command = new Command("frames", "Measures logic time, drawing time and allocation for each frame.") { names, shots };
        command.SetAction(parsed => Run(parsed.GetValue(names) ?? [], parsed.GetValue(shots)));
        return command;
    }

    private static int Run(string[] names, DirectoryInfo? shots)
    {
        var scenes = BenchScenes.All.Where(scene => names.Length == 0 || names.Contains(scene.Name)).ToList();
        HashSet<string> misses = [];
        Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Error)
            {
                misses.Add($"an error was logged: {entry.Message}");
            }
        };

        Console.WriteLine($"{Frames} frames on the CPU; times in ms as median / 99th percentile; bytes and layouts for each frame");
        Console.WriteLine($"{"scene",-18}{"logic",16}{"draw",16}{"floor",16}{"floors",8}{"bytes",9}{"layouts",9}{"redrawn",9}");
        foreach (var scene in scenes)
        {
            var run = new SceneRun(scene, Frames, shots);
            Console.WriteLine(
                $"{scene.Name,-18}{Times(run.Logic),16}{Times(run.Draw),16}{Times(run.Floor),16}" +
                $"{run.Floors,8:F2}{run.BytesPerFrame,9}{run.LayoutsPerFrame,9:F1}{run.Draw.Count,9}");
            misses.UnionWith(run.Misses());
        }

        var verdict = misses.Count == 0 ? "every target met" : $"MISSED: {string.Join("; ", misses)}";
        Console.WriteLine($"frames: {scenes.Count} scenes, {verdict}");
        return misses.Count == 0 ? 0 : 1;
    }

    private static string Times(Samples samples) => $"{samples.Median:F2} / {samples.Worst:F2}";
}
