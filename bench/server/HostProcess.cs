using System.CommandLine;
using System.Diagnostics;

namespace Falkwyn.Bench;

/// <summary>Runs a server in a process of its own, so that its memory and its collector's pauses are its alone.</summary>
internal sealed class HostProcess(Process process, Uri address) : IDisposable
{
    private const string Name = "server-host";

    public Uri Address => address;

    public double PeakMegabytes
    {
        get
        {
            process.Refresh();
            return process.PeakWorkingSet64 / (1024.0 * 1024);
        }
    }

    /// <summary>The other end. It prints its address, and serves until its input closes, so it cannot outlive the benchmark.</summary>
    public static Command Command()
    {
        var data = new Argument<string>("data");
        var players = new Argument<int>("players");
        var command = new Command(Name) { data, players };
        command.Hidden = true;
        command.SetAction(async (given, _) =>
        {
            var (address, server) = await (given.GetValue(players) is > 0 and var count
                ? GameHost.StartAsync(given.GetRequiredValue(data), count)
                : RelayHost.StartAsync());
            Console.WriteLine(address);
            await Task.Factory.StartNew(Console.In.ReadToEnd, TaskCreationOptions.LongRunning);
            await server.DisposeAsync();
        });
        return command;
    }

    /// <summary>Starts the game's server with this many accounts, or with none the bare relay.</summary>
    public static async Task<HostProcess> StartAsync(string dataDirectory, int players)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Falkwyn.Bench.dll");
        var process = Process.Start(new ProcessStartInfo("dotnet", [program, Name, dataDirectory, $"{players}"])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;
        while (await process.StandardOutput.ReadLineAsync() is { } line)
        {
            if (line.StartsWith("http://", StringComparison.Ordinal))
            {
                return new HostProcess(process, new Uri(line));
            }
        }

        throw new InvalidOperationException("The server did not start.");
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
