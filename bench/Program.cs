using System.CommandLine;

namespace Falkwyn.Bench;

/// <summary>Runs one benchmark. Each ends with a summary line, and fails when it misses a target.</summary>
internal static class Program
{
    // The bare window is a floor, and must not pay for setting up the other commands.
    private static int Main(string[] args) => args is [BareWindow.Name] ? BareWindow.Show() : Run(args);

    private static int Run(string[] args)
    {
        var root = new RootCommand("Falkwyn's benchmarks")
        {
            FramesBench.Command(),
            ShowCommand.Command(),
            StartBench.Command(),
            ServerBench.Command(),
            WatcherBench.Command(),
            HostProcess.Command(),
            PhoneProcess.Command(),
        };
        try
        {
            return root.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (Exception error)
        {
            // A benchmark that breaks is not one that missed its targets.
            Console.Error.WriteLine(error);
            Console.WriteLine($"{string.Join(' ', args.Take(1))}: COULD NOT RUN: {error.Message}");
            return Verdict.CouldNotRun;
        }
    }
}
