using System.Diagnostics;

namespace Falkwyn.Server.Tests;

/// <summary>The real program, as an organiser runs it.</summary>
public static class ServerProgram
{
    /// <summary>Runs a command of the program against a data folder.</summary>
    public static Task<(int ExitCode, string Output, string Error)> RunAsync(string command, string argument, string dataDirectory) =>
        RunAsync(Environment.CurrentDirectory, typeof(BackOffice).Assembly.Location, command, argument, "--data", dataDirectory);

    /// <summary>Runs dotnet with the arguments in the folder, and gives what it said.</summary>
    public static async Task<(int ExitCode, string Output, string Error)> RunAsync(string folder, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", arguments)
        {
            WorkingDirectory = folder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        string[] said = await Task.WhenAll(process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        await process.WaitForExitAsync();
        return (process.ExitCode, said[0], said[1]);
    }
}
