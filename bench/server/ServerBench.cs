using System.CommandLine;
using System.Diagnostics;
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
    private const double MaxFloors = 2;
    private const double MaxP99Ms = 50;
    private const double MaxMegabytes = 1024;
    private const double MaxPaused = 0.05;

    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(4);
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
            few = await MeasureAsync("server", "game", host.Address, 0, FewTeams, time);
            many = await MeasureAsync("server", "game", host.Address, FewTeams, teams, time);
            memory = host.PeakMegabytes;
        }

        using (var host = await HostProcess.StartAsync(folder, players: 0))
        {
            relay = await MeasureAsync("relay", "relay", host.Address, 0, teams, time);
        }

        var commit = MeasureCommit(Path.Combine(folder, "floor.db"));
        var floor = relay.Median + commit;
        (bool IsMet, string Miss)[] targets =
        [
            (many.Median <= MaxFloors * floor, $"the median with {teams} teams is over {MaxFloors} floors"),
            (many.Median <= 2 * few.Median, $"the median with {teams} teams is over twice that with {FewTeams}"),
            (many.P99 < MaxP99Ms, $"the 99th percentile is over {MaxP99Ms} ms"),
            (memory < MaxMegabytes, $"the server takes over {MaxMegabytes} MB"),
            (few.Lost + many.Lost == 0, "writes did not reach every team-mate"),
            (Math.Max(few.Paused, many.Paused) < MaxPaused, $"the phones were paused over {MaxPaused:P0} of the run, so they timed themselves"),
        ];
        return Verdict.Print(
            "server",
            $"{teams} teams, median {many.Median:F2} ms = {many.Median / floor:F1} x floor (at most {MaxFloors}; "
            + $"relay {relay.Median:F2} + commit {commit:F2} ms) = {many.Median / few.Median:F1} x {FewTeams} teams (at most 2), "
            + $"p99 {many.P99:F1} ms (under {MaxP99Ms}), phones paused {many.Paused:P1} (under {MaxPaused:P0}), "
            + $"memory {memory:F0} MB (under {MaxMegabytes}), lost {few.Lost + many.Lost}",
            [.. targets.Where(target => !target.IsMet).Select(target => target.Miss)]);
    }

    private static async Task<Result> MeasureAsync(string name, string kind, Uri server, int first, int count, TimeSpan time)
    {
        var phones = await PhoneProcess.StartAsync(kind, server, first, count).WaitAsync(Patience);
        try
        {
            // Always at a high rate, so that a few teams are not measured on code that is not yet fully compiled.
            await DriveAsync(phones, Math.Max(count * WritesASecond, 500), WarmUp);
            var shares = await DriveAsync(phones, count * WritesASecond, time);
            var latencies = new Latencies();
            latencies.AddMilliseconds(shares.SelectMany(share => share.Milliseconds));

            // The process whose collector stopped it longest, so that no receipt was timed across more of its pauses than this.
            var paused = shares.Max(share => share.Paused / time);
            var result = new Result(latencies.Percentile(50), latencies.Percentile(99), shares.Sum(share => share.Lost), paused);
            Console.WriteLine(
                $"{name,-6} {count,4} teams in {phones.Length,2} processes: {latencies.Count,6} receipts, median {result.Median:F2} ms, "
                + $"p99 {result.P99:F1} ms, phones paused {paused:P1} at most");
            return result;
        }
        finally
        {
            Array.ForEach(phones, phone => phone.Dispose());
        }
    }

    // Each process takes its teams' part of the rate, and all begin together, each a share of its interval after the one before:
    // their writes come in turn, as the teams' writes in one process do, rather than one from each process at the same instant.
    private static Task<PhoneProcess.Share[]> DriveAsync(PhoneProcess[] phones, int writesASecond, TimeSpan time)
    {
        var teams = phones.Sum(phone => phone.Teams);
        return Task.WhenAll(phones.Select((phone, index) =>
                phone.DriveAsync(Math.Max(1, writesASecond * phone.Teams / teams), time, (double)index / phones.Length)))
            .WaitAsync(time + Patience);
    }

    /// <summary>
    /// Lets the teams write in turn at a steady rate, the first <paramref name="offset"/> of an interval late, and answers how many
    /// receipts never came.
    /// </summary>
    public static int Drive(IBenchTeam[] teams, Latencies latencies, int writesASecond, TimeSpan time, double offset = 0)
    {
        latencies.Clear();
        var writes = (int)(time.TotalSeconds * writesASecond);
        var clock = Stopwatch.StartNew();
        for (var write = 0; write < writes; write++)
        {
            while (clock.Elapsed.TotalSeconds * writesASecond < write + offset)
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

    private sealed record Result(double Median, double P99, int Lost, double Paused);
}
