/*
 * Adds a "show" command that takes a scene's name and launches that scene in the window, with a
 * temporary data folder that is deleted when Launch returns or throws.
 */
using System.CommandLine;
using Falkwyn.Desktop;

namespace Falkwyn.Bench;

/// <summary>Opens one of the measured scenes in the real window, to be looked at and handled.</summary>
internal static class ShowCommand
{
    public static Command Command()
    {
        var name = new Argument<string>("scene");
        // Other names are turned down while parsing, so Single below finds its scene; it would
        // throw if two scenes shared a name.
        name.AcceptOnlyFromAmong([.. BenchScenes.All.Select(scene => scene.Name)]);
        var command = new Command("show", "Opens a scene of the frames benchmark in the window.") { name };
        command.SetAction(parsed => Show(BenchScenes.All.Single(scene => scene.Name == parsed.GetValue(name))));
        return command;
    }

    private static int Show(BenchScene scene)
    {
        var data = Directory.CreateTempSubdirectory("falkwyn-bench");
        try
        {
            var options = new LaunchOptions(scene.Name, data.FullName, null, Simulator: false, null, Headless: false, null);
            return Desktop.Program.Launch(options, () => Screen(0, scene.Build()));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
