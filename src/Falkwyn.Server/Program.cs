/*
 * Joins the serve command and the back office's commands under one root, then parses the arguments
 * and runs the chosen command, whose result becomes the exit code.
 */
using System.CommandLine;

namespace Falkwyn.Server;

/// <summary>The server's command line.</summary>
internal static class Program
{
    /// <summary>
    /// Each call makes a new option.
    /// </summary>
    public static Option<string> DataOption() => new("--data")
    {
        Description = "The server's data folder.",
        DefaultValueFactory = _ => ServerOptions.DefaultDataDirectory,
    };

    private static Task<int> Main(string[] args)
    {
        RootCommand root = [ServeCommand.Create(), .. BackOfficeCommands.Create()];
        root.Description = "The Falkwyn server and its back office.";
        return root.Parse(args).InvokeAsync();
    }
}
