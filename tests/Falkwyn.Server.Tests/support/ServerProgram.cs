using System.Diagnostics;

namespace Falkwyn.Server.Tests;

/// <summary>The real program, as an organiser runs it.</summary>
public static class ServerProgram
{
    /// <summary>Runs a command of the program against a data folder.</summary>
    public static Task<(int ExitCode, string Output, string Error)> RunAsync(string command, string argument, string dataDirectory) =>
        RunAsync(Environment.CurrentDirectory, typeof(BackOffice).Assembly.Location, command, argument, "--data", dataDirectory);

    /// <summary>Runs a command of the program against a data folder, with these environment variables.</summary>
    public static Task<(int ExitCode, string Output, string Error)> RunAsync(
        IDictionary<string, string?> environment, string command, string argument, string dataDirectory) =>
        RunAsync(Environment.CurrentDirectory, environment, typeof(BackOffice).Assembly.Location, command, argument, "--data", dataDirectory);

    /// <summary>Runs dotnet with the arguments in the folder, and gives what it said.</summary>
    public static Task<(int ExitCode, string Output, string Error)> RunAsync(string folder, params string[] arguments) =>
        RunAsync(folder, new Dictionary<string, string?>(), arguments);

    private static async Task<(int ExitCode, string Output, string Error)> RunAsync(
        string folder, IDictionary<string, string?> environment, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", arguments)
        {
            WorkingDirectory = folder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }

        using var process = Process.Start(start)!;
        string[] said = await Task.WhenAll(process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        await process.WaitForExitAsync();
        return (process.ExitCode, said[0], said[1]);
    }
}
