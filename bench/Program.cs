using System.CommandLine;

namespace Falkwyn.Bench;

/// <summary>Runs one benchmark. Each ends with a summary line, and fails when it misses a target.</summary>
internal static class Program
{
    // The bare window is a floor, and must not pay for setting up the other commands.
    private static int Main(string[] args) => args is [BareWindow.Name] ? BareWindow.Show() : Run(args);

    private static int Run(string[] args) => new RootCommand("Falkwyn's benchmarks")
    {
        FramesBench.Command(),
        ShowCommand.Command(),
        StartBench.Command(),
        ServerBench.Command(),
        HostProcess.Command(),
    }.Parse(args).Invoke();
}
