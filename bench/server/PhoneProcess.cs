using System.CommandLine;
using System.Diagnostics;
using System.Globalization;

namespace Falkwyn.Bench;

/// <summary>
/// Some of the teams in a process of their own. Real phones never share a heap, and thousands of them in one process stop together
/// for its collector and queue behind one another for its threads: spread over processes, each few teams pause seldom and briefly,
/// and a write is timed by the server rather than by the phones' collector. Each process times its own teams' writes, so every
/// time is taken on one clock.
/// </summary>
internal sealed class PhoneProcess : IDisposable
{
    /// <summary>
    /// Few enough that their collector stops them for about 1 % of the run, where 500 teams in one process stop for a fifth of it;
    /// and enough that each process is kept busy, since the fewer writes a process has, the longer its idle threads take to wake.
    /// </summary>
    public const int TeamsAProcess = 100;

    private const string Name = "phones";
    private const string Ready = "ready";
    private const string Answer = "drove";

    private readonly Process _process;

    private PhoneProcess(Process process, int teams) => (_process, Teams) = (process, teams);

    public int Teams { get; }

    /// <summary>The other end. It forms its teams, then drives them as told, line by line, until its input closes.</summary>
    public static Command Command()
    {
        var kind = new Argument<string>("kind");
        kind.AcceptOnlyFromAmong("game", "relay");
        var server = new Argument<string>("server");
        var first = new Argument<int>("first");
        var count = new Argument<int>("count");
        var command = new Command(Name) { kind, server, first, count };
        command.Hidden = true;
        command.SetAction(async (given, _) =>
        {
            Func<Uri, int, Latencies, Task<IBenchTeam>> join = given.GetValue(kind) == "relay" ? RelayTeam.JoinAsync : GameTeam.JoinAsync;
            await ServeAsync(new Uri(given.GetRequiredValue(server)), given.GetValue(first), given.GetValue(count), join);
        });
        return command;
    }

    /// <summary>Teams from <paramref name="first"/> on, spread over as many processes as they need; all have joined on return.</summary>
    public static async Task<PhoneProcess[]> StartAsync(string kind, Uri server, int first, int count)
    {
        var processes = (count + TeamsAProcess - 1) / TeamsAProcess;
        var started = Enumerable.Range(0, processes).Select(async index =>
        {
            var (from, to) = (count * index / processes, count * (index + 1) / processes);
            var program = Path.Combine(AppContext.BaseDirectory, "Falkwyn.Bench.dll");
            var process = Process.Start(new ProcessStartInfo("dotnet", [program, Name, kind, $"{server}", $"{first + from}", $"{to - from}"])
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
            })!;
            var phones = new PhoneProcess(process, to - from);
            await phones.ReadAsync(Ready);
            return phones;
        });
        return await Task.WhenAll(started);
    }

    /// <summary>
    /// Has the teams write in turn, <paramref name="writesASecond"/> in all and the first <paramref name="offset"/> of an interval
    /// late, and answers what this process measured.
    /// </summary>
    public async Task<Share> DriveAsync(int writesASecond, TimeSpan time, double offset)
    {
        await _process.StandardInput.WriteLineAsync(FormattableString.Invariant($"{writesASecond} {time.TotalMilliseconds} {offset}"));
        await _process.StandardInput.FlushAsync();
        var words = (await ReadAsync(Answer)).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return new Share(
            int.Parse(words[1], CultureInfo.InvariantCulture),
            TimeSpan.FromMilliseconds(double.Parse(words[2], CultureInfo.InvariantCulture)),
            [.. words.Skip(3).Select(word => double.Parse(word, CultureInfo.InvariantCulture))]);
    }

    public void Dispose()
    {
        _process.StandardInput.Close();
        if (!_process.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            _process.Kill();
        }

        _process.Dispose();
    }

    private static async Task ServeAsync(Uri server, int first, int count, Func<Uri, int, Latencies, Task<IBenchTeam>> join)
    {
        var latencies = new Latencies();
        var teams = new IBenchTeam[count];
        await Parallel.ForAsync(0, count, async (team, _) => teams[team] = await join(server, first + team, latencies));
        Console.WriteLine(Ready);
        while (await Console.In.ReadLineAsync() is { } line)
        {
            var words = line.Split(' ');
            var (writesASecond, time, offset) = (int.Parse(words[0], CultureInfo.InvariantCulture),
                double.Parse(words[1], CultureInfo.InvariantCulture), double.Parse(words[2], CultureInfo.InvariantCulture));
            var pausedBefore = GC.GetTotalPauseDuration();
            var lost = ServerBench.Drive(teams, latencies, writesASecond, TimeSpan.FromMilliseconds(time), offset);
            var paused = GC.GetTotalPauseDuration() - pausedBefore;
            var times = string.Join(' ', latencies.Milliseconds.Select(ms => ms.ToString("F3", CultureInfo.InvariantCulture)));
            Console.WriteLine(FormattableString.Invariant($"{Answer} {lost} {paused.TotalMilliseconds} {times}"));
        }

        await Task.WhenAll(teams.Select(team => team.DisposeAsync().AsTask()));
    }

    private async Task<string> ReadAsync(string word)
    {
        while (await _process.StandardOutput.ReadLineAsync() is { } line)
        {
            if (line.StartsWith(word, StringComparison.Ordinal))
            {
                return line;
            }
        }

        throw new InvalidOperationException("The phones' process ended.");
    }

    /// <summary>What one process measured: receipts that never came, how long its collector stopped it, and each receipt's time.</summary>
    public sealed record Share(int Lost, TimeSpan Paused, double[] Milliseconds);
}
