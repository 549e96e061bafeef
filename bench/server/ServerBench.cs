using System.CommandLine;
using System.Diagnostics;
using System.Runtime;
using Microsoft.Data.Sqlite;

namespace Falkwyn.Bench;

/// <summary>
/// The time from a leader's write until the team-mates have it, with few teams and with many. The floor is a bare relay under the same
/// load plus one durable commit on the same disk.
/// </summary>
internal static class ServerBench
{
    private const int FewTeams = 10;
    private const int WritesASecond = 2;
    private const long UncollectedBytes = 240_000_000;

    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan UncollectedTime = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    public static Command Command()
    {
        var teams = new Option<int>("--teams") { DefaultValueFactory = _ => 500 };
        var seconds = new Option<int>("--seconds") { Description = "Length of each measurement.", DefaultValueFactory = _ => 10 };
        var command = new Command("server", "Time from a write to the team-mates' receipt, under load.") { teams, seconds };
        command.SetAction((given, _) =>
            InNewFolderAsync(folder => RunAsync(folder, given.GetValue(teams), TimeSpan.FromSeconds(given.GetValue(seconds)))));
        return command;
    }

    /// <summary>Runs a measurement with a new data folder of its own, which is deleted after.</summary>
    public static async Task<int> InNewFolderAsync(Func<string, Task<int>> measure)
    {
        var folder = Directory.CreateTempSubdirectory("falkwyn-bench-");
        try
        {
            return await measure(folder.FullName);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static async Task<int> RunAsync(string folder, int teams, TimeSpan time)
    {
        Result few, many, relay;
        double memory;
        using (var host = await HostProcess.StartAsync(folder, players: (FewTeams + teams) * IBenchTeam.Size))
        {
            few = await MeasureAsync("server", FewTeams, time, (team, times) => GameTeam.JoinAsync(host.Address, team, times));
            many = await MeasureAsync("server", teams, time, (team, times) => GameTeam.JoinAsync(host.Address, FewTeams + team, times));
            memory = host.PeakMegabytes;
        }

        using (var host = await HostProcess.StartAsync(folder, players: 0))
        {
            relay = await MeasureAsync("relay", teams, time, (team, times) => RelayTeam.JoinAsync(host.Address, team, times));
        }

        var commit = MeasureCommit(Path.Combine(folder, "floor.db"));
        var floor = relay.Median + commit;
        var met = many.Median <= 3 * floor && many.P99 < 50 && many.Median <= 2 * few.Median && memory < 1024 && few.Lost + many.Lost == 0;
        Console.WriteLine(
            $"server {(met ? "ok" : "MISSED")}: {teams} teams, median {many.Median:F2} ms = {many.Median / floor:F1} x floor (at most 3; "
            + $"relay {relay.Median:F2} + commit {commit:F2} ms) = {many.Median / few.Median:F1} x {FewTeams} teams (at most 2), "
            + $"p99 {many.P99:F1} ms (under 50), memory {memory:F0} MB (under 1024), lost {few.Lost + many.Lost}");
        return met ? 0 : 1;
    }

    private static async Task<Result> MeasureAsync(string name, int count, TimeSpan time, Func<int, Latencies, Task<IBenchTeam>> join)
    {
        var latencies = new Latencies();
        var teams = new IBenchTeam[count];
        await Parallel.ForAsync(0, count, async (team, _) => teams[team] = await join(team, latencies)).WaitAsync(Patience);

        // Always at a high rate, so that a few teams are not measured on code that is not yet fully compiled.
        Drive(teams, latencies, Math.Max(count * WritesASecond, 500), WarmUp);
        var result = Measure($"{name,-6} {count,4} teams", teams, latencies, time);

        // Here all phones share one heap and stop together for its collector, as real ones never do. This second figure is not judged.
        if (GC.TryStartNoGCRegion(UncollectedBytes))
        {
            Measure("  phones' GC off ", teams, latencies, UncollectedTime);
        }

        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
        {
            GC.EndNoGCRegion();
        }

        await Task.WhenAll(teams.Select(team => team.DisposeAsync().AsTask()));
        return result;
    }

    private static Result Measure(string label, IBenchTeam[] teams, Latencies latencies, TimeSpan time)
    {
        var pausedBefore = GC.GetTotalPauseDuration();
        var lost = Drive(teams, latencies, teams.Length * WritesASecond, time);
        var paused = (GC.GetTotalPauseDuration() - pausedBefore) / time;
        var result = new Result(latencies.Percentile(50), latencies.Percentile(99), lost);
        Console.WriteLine(
            $"{label}: {latencies.Count,6} receipts, median {result.Median:F2} ms, p99 {result.P99:F1} ms, phones paused {paused:P0}");
        return result;
    }

    /// <summary>Lets the teams write in turn at a steady rate, and answers how many receipts never came.</summary>
    public static int Drive(IBenchTeam[] teams, Latencies latencies, int writesASecond, TimeSpan time)
    {
        latencies.Clear();
        var writes = (int)(time.TotalSeconds * writesASecond);
        var clock = Stopwatch.StartNew();
        for (var write = 0; write < writes; write++)
        {
            while (clock.Elapsed.TotalSeconds * writesASecond < write)
            {
                Thread.Sleep(1);
            }

            teams[write % teams.Length].Write(Stopwatch.GetTimestamp());
        }

        var expected = writes * (IBenchTeam.Size - 1);
        SpinWait.SpinUntil(() => latencies.Count >= expected, TimeSpan.FromSeconds(10));
        return expected - latencies.Count;
    }

    private static double MeasureCommit(string file)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        connection.Open();
        using var create = new SqliteCommand("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; CREATE TABLE t (n)", connection);
        create.ExecuteNonQuery();
        using var insert = new SqliteCommand("INSERT INTO t VALUES (1)", connection);
        var latencies = new Latencies();
        while (latencies.Count < 2000)
        {
            var start = Stopwatch.GetTimestamp();
            insert.ExecuteNonQuery();
            latencies.Add(start);
            Thread.Sleep(1);
        }

        return latencies.Percentile(50);
    }

    private sealed record Result(double Median, double P99, int Lost);
}
