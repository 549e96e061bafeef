/*
 * Starts a server, forms one team whose leader rewrites a large node in a background loop, and
 * attaches the followers to that node. Meanwhile ServerBench.Drive has ten other teams write,
 * first to warm up and then for the measured time. The rewrites counter links the two activities:
 * its readings before and after the measured drive tell from which rewrite on the followers are
 * checked, and by how many their bytes are divided. The loop must have ended before the followers
 * are judged, because only then is the last rewrite's number final.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Net.Http.Json;
using Falkwyn.Cloud;
using Falkwyn.Cloud.Wire;

namespace Falkwyn.Bench;

/// <summary>
/// What one team's phones that follow a large node, rewritten whole twice a second, cost the other teams: the time from another
/// team's write until its team-mates have it, whether every follower hears every rewrite in order, and what each rewrite takes on a
/// follower's link.
/// </summary>
internal static class WatcherBench
{
    private const int Leaves = 15_000;
    private const int OtherTeams = 10;
    private const int DefaultPhones = 5;
    private const int WritesASecond = 2;

    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    public static Command Command()
    {
        var watchers = new Option<int>("--watchers") { Description = "Sockets of the one team that follow the node.", DefaultValueFactory = _ => 29 };
        var seconds = new Option<int>("--seconds") { Description = "Length of the measurement.", DefaultValueFactory = _ => 10 };
        var command = new Command("watchers", "Another team's write time while one team follows a large node that is rewritten.")
        {
            watchers, seconds,
        };
        command.SetAction((given, _) => ServerBench.InNewFolderAsync(
            folder => RunAsync(folder, given.GetValue(watchers), TimeSpan.FromSeconds(given.GetValue(seconds)))));
        return command;
    }

    private static async Task<int> RunAsync(string folder, int count, TimeSpan time)
    {
        // The writer's phone is one of the team's too; past the default, each account is let have as many as the watchers need.
        var phones = Math.Max(DefaultPhones, (count + IBenchTeam.Size) / IBenchTeam.Size);
        // The division rounds up the followers plus the writer over six accounts: 29 followers
        // give 35 / 6 = 5 and no file is written, while 30 give 36 / 6 = 6. The file has to be in
        // the folder before the host starts there.
        if (phones > DefaultPhones)
        {
            await File.WriteAllTextAsync(Path.Combine(folder, "appsettings.json"), $$"""{ "Realtime": { "PhonesOfAUser": {{phones}} } }""");
        }

        using var host = await HostProcess.StartAsync(folder, players: (1 + OtherTeams) * IBenchTeam.Size);
        var thread = new MainThread();
        var (writer, board) = ((CloudClient)null!, "");
        await thread.RunAsync(async () => (writer, board) = await FormAsync(host.Address, thread));
        // Accounts are dealt out from player 1, so that the leader's, which already has the
        // writer's phone, comes last. With 29 followers, players 1 to 5 get five each and player 0
        // gets four, which with the writer makes five.
        var watchers = await Task.WhenAll(Enumerable.Range(0, count).Select(async watcher =>
            await BoardWatcher.OpenAsync(host.Address, await TokenAsync(host.Address, (watcher + 1) % IBenchTeam.Size), board)));
        var latencies = new Latencies();
        var others = new IBenchTeam[OtherTeams];
        // Numbers start at 1, since players 0 to 5 form the followers' team.
        await Parallel.ForAsync(0, OtherTeams, async (team, _) =>
            others[team] = await GameTeam.JoinAsync(host.Address, 1 + team, latencies)).WaitAsync(Patience);

        var rewrites = 0;
        using var rewriting = new CancellationTokenSource();
        var rewriter = Task.Run(async () =>
        {
            for (var clock = Stopwatch.StartNew(); !rewriting.IsCancellationRequested; rewrites++)
            {
                // Rewrite n is due n / 2 seconds after the start, so a slow one is followed at
                // once by the next until the schedule is caught up. The counter goes up only after
                // SetAsync has completed, so it is both the number of finished rewrites and the
                // "seq" of the next.
                while (clock.Elapsed.TotalSeconds * WritesASecond < rewrites)
                {
                    await Task.Delay(5);
                }

                var value = Board(rewrites);
                await thread.RunAsync(() => writer.Database.SetAsync(board, value));
            }
        });

        ServerBench.Drive(others, latencies, OtherTeams * WritesASecond, WarmUp);
        // The warm-up's receipts need no removal, as Drive clears the latencies when it begins.
        // Its rewrites and bytes are left out by these two readings.
        var (firstMeasured, bytesBefore) = (rewrites, watchers.Sum(watcher => watcher.Bytes));
        var lost = ServerBench.Drive(others, latencies, OtherTeams * WritesASecond, time);
        var lastMeasured = rewrites;
        // Bytes for one follower and one rewrite; Max keeps the divisor from being zero when no
        // rewrite finished in the measured time.
        var bytes = (watchers.Sum(watcher => watcher.Bytes) - bytesBefore) / (double)count / Math.Max(1, lastMeasured - firstMeasured);
        // Cancelling only stops the loop from starting another round: a rewrite under way is
        // finished and counted before the rewriter ends.
        await rewriting.CancelAsync();
        await rewriter.WaitAsync(Patience);

        // Each follower, once the last rewrite has had time to reach it, has heard each one after its first in order, none twice.
        var last = rewrites - 1;
        // A closed follower hears nothing more, so it counts as done rather than holding the wait
        // up for the whole of Patience.
        SpinWait.SpinUntil(() => watchers.All(watcher => watcher.Closed || watcher.Heard is [.., var heard] && heard >= last), Patience);
        var (cut, missed) = (watchers.Count(watcher => watcher.Closed), watchers.Count(watcher => !InOrder(watcher.Heard, firstMeasured, last)));
        var (median, p99, json) = (latencies.Percentile(50), latencies.Percentile(99), Board(0).ToJson().Length);
        Console.WriteLine($"{count} followers, {lastMeasured - firstMeasured} rewrites of {Leaves:N0} values ({json:N0} characters of JSON)");

        // Up to 6 x 5 = 30 followers the stricter bound holds; from 31 on it is 250 ms.
        var bound = count <= IBenchTeam.Size * DefaultPhones ? 100 : 250;
        var misses = new List<string>();
        // With no receipts the percentile is NaN, which is not below the bound, so that too is a
        // miss.
        misses.AddRange(p99 < bound ? [] : [$"another team's p99 {p99:F0} ms, over {bound}"]);
        misses.AddRange(missed == 0 && lost == 0 ? [] : [$"{missed} followers missed rewrites ({cut} cut off), {lost} receipts of other teams lost"]);
        misses.AddRange(bytes <= 2 * json ? [] : [$"{bytes:N0} bytes a rewrite on a follower's link, over twice the JSON"]);

        foreach (var team in others)
        {
            await team.DisposeAsync();
        }

        // The writer was created with this thread in its options and used on it, so it is disposed
        // there as well.
        await thread.RunAsync(() =>
        {
            writer.Dispose();
            return Task.CompletedTask;
        });
        Array.ForEach(watchers, watcher => watcher.Dispose());
        return Verdict.Print(
            "watchers",
            $"{count} followers, another team's write median {median:F1} ms, p99 {p99:F1} ms (under {bound}); {bytes:N0} bytes a rewrite "
            + $"on a follower's link = {bytes / json:F2} x its JSON (at most 2); {missed} followers missed a rewrite ({cut} cut off)",
            misses);
    }

    /// <summary>The node: its values change with every rewrite, and "seq" counts the rewrites.</summary>
    private static Tree Board(int rewrite) =>
        Tree.Of(Enumerable.Range(0, Leaves - 1).Select(leaf => ($"k{leaf:D5}", (Tree)(((rewrite * 7) + leaf) % 100_000))).Append(("seq", rewrite)));

    /// <summary>
    /// From 10 to 12, a follower that heard 9, 10, 11, 12 passes, since 9 is skipped. With 10, 12
    /// or 10, 11, 11, 12 the count is not 3, and with 10, 12, 11 the positions differ.
    /// </summary>
    private static bool InOrder(List<long> heard, int from, int to)
    {
        var seen = heard.SkipWhile(rewrite => rewrite < from).ToList();
        return seen.Count == to - from + 1 && seen.Select((rewrite, index) => rewrite == from + index).All(same => same);
    }

    /// <summary>
    /// Forms the followers' team, and answers the leader's phone, which rewrites the node, and the node's path. The others join by
    /// plain HTTP, so that no socket of theirs is left to take a follower's place.
    /// </summary>
    private static async Task<(CloudClient Writer, string Board)> FormAsync(Uri server, MainThread thread)
    {
        var leader = new CloudClient(new CloudOptions(server, thread));
        await leader.Accounts.SignInAsync(GameHost.EmailOf(0), GameHost.Password);
        // The reply's message is the team's code, which the others send as the body to join and
        // which forms part of the node's path.
        var code = Answer(
            await leader.Functions.CallAsync("CreateTeamAndTGS", Tree.Of(("g_id", "lantern-thief"), ("team_name", "Followers")).ToJson()));
        using var http = new HttpClient { BaseAddress = server };
        for (var seat = 1; seat < IBenchTeam.Size; seat++)
        {
            using var join = new HttpRequestMessage(HttpMethod.Post, $"{Routes.Functions}/JoinTeam") { Content = new StringContent(code) };
            join.Headers.Authorization = new("Bearer", await TokenAsync(server, seat));
            using var answer = await http.SendAsync(join);
            // Called for its check alone: a refused join throws here, before anything is measured
            // with an incomplete team.
            Answer(await answer.Content.ReadAsStringAsync());
        }

        return (leader, $"tgs/{code}/shared/map_pois/board");

        static string Answer(string reply) =>
            Tree.Parse(reply) is var answer && answer["status"].Text == "ok" ? answer["message"].Text! : throw new InvalidOperationException(reply);
    }

    private static async Task<string> TokenAsync(Uri server, int player)
    {
        using var http = new HttpClient { BaseAddress = server };
        var credentials = new Credentials { Email = GameHost.EmailOf(player), Password = GameHost.Password };
        using var answer = await http.PostAsJsonAsync(Routes.SignIn, credentials);
        return (await answer.Content.ReadFromJsonAsync<Session>())!.Token;
    }
}
