using System.CommandLine;

namespace Falkwyn.Server;

/// <summary>The server's command line.</summary>
internal static class Program
{
    private static Task<int> Main(string[] args)
    {
        RootCommand root = [.. BackOfficeCommands.Create()];
        root.Description = "The Falkwyn server and its back office.";
        return root.Parse(args).InvokeAsync();
    }
}
