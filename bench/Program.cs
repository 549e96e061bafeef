using System.CommandLine;

namespace Falkwyn.Bench;

/// <summary>Runs one benchmark. Each ends with a summary line, and fails when it misses a target.</summary>
internal static class Program
{
    private static int Main(string[] args) => new RootCommand("Falkwyn's benchmarks")
    {
        FramesBench.Command(),
        ShowCommand.Command(),
        ServerBench.Command(),
        HostProcess.Command(),
    }.Parse(args).Invoke();
}
