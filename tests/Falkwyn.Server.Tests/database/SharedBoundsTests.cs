using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net.WebSockets;
using System.Text.RegularExpressions;
using Falkwyn.Cloud.Wire;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Time.Testing;

namespace Falkwyn.Server.Tests;

/// <summary>What one account, or everyone together, may hold of the server through its realtime sockets.</summary>
public class SharedBoundsTests
{
    private static readonly TimeSpan Grace = new RealtimeLimits().Grace;

    [Fact]
    public async Task An_account_is_served_on_so_many_phones_and_one_that_reconnects_before_its_old_socket_closed_is_served_too()
    {
        await using var server = await StartAsync(("PhonesOfAUser", "2"));
        var ada = await server.PlayerAsync("ada");
        await ada.ReadAsync("a");
        var token = await server.TokenAsync("ada");
        using var second = await RawSocket.OpenAsync(server, token);
        await second.SendAsync(RawSocket.Watch((1, "a")));
        Assert.DoesNotContain("fault", await second.NextAsync(), StringComparison.Ordinal);

        using var third = await RawSocket.OpenAsync(server, await server.TokenAsync("ada"));
        await third.SendAsync(RawSocket.Watch((1, "a")));
        await third.SendAsync(RawSocket.Invocation(Realtime.Write, new WriteRequest("w", 1, 1, [new("a", "1")])));

        // It hears why before anything else, and then that its listener and its write were refused.
        Assert.Contains("\"turnedAway\":{\"error\":\"ResourceExhausted\"", await third.NextAsync(), StringComparison.Ordinal);
        Assert.Contains("too many phones", await third.NextAsync(), StringComparison.Ordinal);
        Assert.Contains("too many phones", await third.NextAsync(), StringComparison.Ordinal);
        Assert.False(server.Root["a"].Exists);
        server.Clock.Advance(Grace);
        Assert.Null(await third.NextAsync());

        // The second phone lost its network, and comes back on the same session before the server has noticed; then again.
        using var again = await RawSocket.OpenAsync(server, token);
        await again.SendAsync(RawSocket.Watch((1, "a")));
        Assert.DoesNotContain("fault", await again.NextAsync(), StringComparison.Ordinal);
        using var onceMore = await RawSocket.OpenAsync(server, token);
        await onceMore.SendAsync(RawSocket.Watch((1, "a")));
        Assert.DoesNotContain("fault", await onceMore.NextAsync(), StringComparison.Ordinal);
        Assert.Null(await second.NextAsync());
    }

    [Fact]
    public async Task A_phone_beyond_its_accounts_bound_hears_why_keeps_its_listeners_and_tries_again_only_now_and_then_or_when_asked()
    {
        await using var server = await StartAsync(("PhonesOfAUser", "1"));
        await server.AccountAsync("ada");
        await server.SetAsync("a", 1);
        var firstToken = await server.TokenAsync("ada");
        using var first = await RawSocket.OpenAsync(server, firstToken);
        await ArrivedAsync(first);
        var second = server.NewPhone();
        var told = new List<bool>();
        second.Database.OnValue(DatabaseClient.ConnectedPath, flag => told.Add(flag.Value.Bool == true));
        await second.Await(second.Accounts.SignInAsync(TestServer.EmailOf("ada"), TestServer.Password));
        var heard = second.Record("a");
        await server.SettleAsync();

        // It did connect, and is told so before it is told that it was turned away.
        Assert.Equal([false, true, false], told);
        Assert.Equal(CloudError.ResourceExhausted, second.Database.TurnedAway?.Error);
        Assert.Contains("Close the app", second.Database.TurnedAway?.Message, StringComparison.Ordinal);
        Assert.Empty(heard);
        await server.AdvanceAsync(Grace * 3);
        Assert.Equal(3, told.Count);

        // The clock calls for another try, which is turned away too.
        await server.AdvanceAsync(TimeSpan.FromSeconds(30));
        Assert.Equal([false, true, false, true, false], told);
        Assert.NotNull(second.Database.TurnedAway);

        // Once the other phone has signed out, which frees its place with the answer, it is served as soon as the player asks.
        await server.SignOutAsync(firstToken);
        second.Database.GoOnline();
        await server.SettleAsync();

        Assert.Null(second.Database.TurnedAway);
        Assert.Equal([false, true, false, true, false, true], told);
        Assert.Equal("1", Assert.Single(heard));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_write_that_a_phone_sends_as_it_connects_is_stored_or_refused_with_its_arrival(bool accountIsFull)
    {
        await using var server = await StartAsync(("PhonesOfAUser", accountIsFull ? "1" : "2"));
        var ada = await server.PlayerAsync("ada");
        await ada.ReadAsync("b");

        var token = await server.TokenAsync("ada");

        // Hold the database while the phone arrives, listens and writes, so that all are handled together, as on a busy server.
        using var held = new Hold(server);
        using var socket = await RawSocket.OpenAsync(server, token);
        await socket.SendAsync(RawSocket.Watch((1, "a")));
        await socket.SendAsync(RawSocket.Invocation(Realtime.Write, new WriteRequest("w", 1, 1, [new("a", "1")])));
        await QueuedAsync(server, 3);
        held.Release();

        var answers = $"{await socket.NextAsync()}{await socket.NextAsync()}{(accountIsFull ? await socket.NextAsync() : "")}";
        Assert.Equal(accountIsFull ? 3 : 0, answers.Split("too many phones").Length - 1);
        Assert.Equal(!accountIsFull, server.Root["a"].Exists);
    }

    [Theory]
    [InlineData(Realtime.Barrier)]
    [InlineData(Realtime.Watch)]
    [InlineData(Realtime.Write)]
    public async Task A_flood_of_one_accounts_requests_holds_up_another_teams_write_by_only_a_few_of_them(string request)
    {
        const int Flood = 200;

        // Each request costs the database thread the same, as this clock tells, however fast or busy the machine is.
        var work = new FakeTimeProvider { AutoAdvanceAmount = TimeSpan.FromMilliseconds(1) };
        await using var server = await StartAsync(services => services.AddKeyedSingleton<TimeProvider>(Database.WorkClock, work));
        await server.PlayerAsync("ada");
        await server.PlayerAsync("ben");
        using var flooder = await RawSocket.OpenAsync(server, await server.TokenAsync("ada"));
        using var writer = await RawSocket.OpenAsync(server, await server.TokenAsync("ben"));
        await flooder.SendAsync(RawSocket.Watch((0, "a")));
        Assert.Contains("\"watches\"", await flooder.NextAsync(), StringComparison.Ordinal);
        await ArrivedAsync(writer);

        // Turns go by the time that each lane's jobs took. The server's own lane is first given more than either account can have
        // had: a hold of an hour. After it both accounts come back level, and only the flood decides the other team's turn.
        using (new Hold(server))
        {
            work.Advance(TimeSpan.FromHours(1));
        }

        // Hold the database while the flood queues up ahead of the other team's write.
        using var held = new Hold(server);
        for (var number = 1; number <= Flood; number++)
        {
            await flooder.SendAsync(Request(request, number));
        }

        await QueuedAsync(server, Flood);
        await writer.SendAsync(RawSocket.Invocation(Realtime.Write, new WriteRequest("w", 1, 1, [new("a", "1")])));
        await QueuedAsync(server, Flood + 1);
        held.Release();

        // The flooding phone hears the other team's commit among its own answers, in the order in which all were done.
        var (answered, heardBefore) = await AnswersAsync(flooder, Flood, "\"path\":\"a\"");
        Assert.Contains("\"write\":{\"id\":1}", await writer.NextAsync(), StringComparison.Ordinal);
        Assert.InRange(heardBefore, 0, Flood / 10);
        Assert.Equal(Enumerable.Range(1, Flood).Select(number => (long)number), answered);
    }

    [Fact]
    public async Task The_sockets_of_an_account_together_have_only_so_many_requests_waiting_and_other_accounts_do_not_wait_for_them()
    {
        const int Bound = 50;
        const int Flood = 100;
        await using var server = await StartAsync(("RequestsWaitingOfAUser", $"{Bound}"));
        using var sockets = await AdaTwiceAndBenAsync(server);
        var (first, second, writer) = sockets;

        using var held = new Hold(server);
        for (var number = 1; number <= Flood; number++)
        {
            await first.SendAsync(Request(Realtime.Barrier, number));
            await second.SendAsync(Request(Realtime.Write, number));
        }

        await QueuedAsync(server, Bound);
        await writer.SendAsync(Request(Realtime.Write, 1));
        await QueuedAsync(server, Bound + 1);
        await Task.Delay(200);
        Assert.Equal(Bound + 1, server.Database.Waiting);
        held.Release();

        // What waited on the sockets is answered all the same, in the order in which each phone sent it.
        Assert.Contains("\"write\":{\"id\":1}", await writer.NextAsync(), StringComparison.Ordinal);
        foreach (var socket in new[] { first, second })
        {
            Assert.Equal(Enumerable.Range(1, Flood).Select(number => (long)number), (await AnswersAsync(socket, Flood, null)).Answered);
        }
    }

    [Fact]
    public async Task Past_the_bound_of_what_all_requests_hold_only_an_account_above_its_share_waits_and_another_teams_write_goes()
    {
        const int Flood = 12;
        const int Bound = 64 * 1024;
        await using var server = await StartAsync(("RequestBytesWaitingInAll", $"{Bound}"));
        var requests = server.Services.GetRequiredService<RealtimeService>().Requests;
        var flooders = new List<RawSocket>();
        foreach (var name in new[] { "ada", "cy", "dee", "ben" })
        {
            await server.AccountAsync(name);
            flooders.Add(await RawSocket.OpenAsync(server, await server.TokenAsync(name)));
            await ArrivedAsync(flooders[^1]);
        }

        var writer = flooders[^1];
        flooders.RemoveAt(3);

        // Writes of some 15 KB each in memory: four fit within the bound, and past it each account has its two. Each is short of
        // what is read ahead of its turn, which would hold back an account's third whatever the bound.
        using var held = new Hold(server);
        var text = $"\"{new string('x', 7_500)}\"";
        var sent = new List<Task>();
        foreach (var (socket, index) in flooders.Select((socket, index) => (socket, index)))
        {
            sent.Add(Task.Run(async () =>
            {
                for (var number = 1; number <= Flood; number++)
                {
                    await socket.SendAsync(RawSocket.Invocation(Realtime.Write, new WriteRequest("w", number, 1, [new($"big{index}", text)])));
                }
            }));
            await WaitingAsync(requests, index + 1);
        }

        await writer.SendAsync(Request(Realtime.Write, 1));
        await QueuedAsync(server, 4 + 2 + 2 + 1);
        Assert.Equal(4 + 2 + 2 + 1, server.Database.Waiting);
        Assert.Equal(3, requests.Waiting);
        Assert.InRange(requests.Bytes, Bound, 2 * Bound);
        held.Release();

        // The other team's write is answered, and every flooding one after it, in the order in which each was sent.
        Assert.Contains("\"write\":{\"id\":1}", await writer.NextAsync(), StringComparison.Ordinal);
        await Task.WhenAll(sent);
        foreach (var socket in flooders)
        {
            Assert.Equal(Enumerable.Range(1, Flood).Select(number => (long)number), (await AnswersAsync(socket, Flood, null)).Answered);
        }

        Assert.Equal(0, requests.Bytes);
    }

    [Fact]
    public async Task A_large_write_read_ahead_of_its_turn_is_counted_as_its_text_and_its_tree_until_it_is_answered()
    {
        await using var server = await StartAsync();
        var requests = server.Services.GetRequiredService<RealtimeService>().Requests;
        await server.AccountAsync("ada");
        using var socket = await RawSocket.OpenAsync(server, await server.TokenAsync("ada"));
        await ArrivedAsync(socket);

        // Many small values: as trees they take several times what their text does.
        var value = Tree.Of(Enumerable.Range(0, 3_000).Select(index => ($"v{index}", (Tree)index))).ToJson();
        using (var held = new Hold(server))
        {
            await socket.SendAsync(RawSocket.Invocation(Realtime.Write, new WriteRequest("w", 1, 1, [new("big", value)])));
            await QueuedAsync(server, 1);
            Assert.InRange(requests.Bytes, 3 * 2 * value.Length, 12 * 2 * value.Length);
        }

        Assert.Contains("\"write\":{\"id\":1}", await socket.NextAsync(), StringComparison.Ordinal);
        Assert.Equal(0, requests.Bytes);
    }

    [Fact]
    public async Task A_request_that_comes_as_the_server_stops_gives_back_its_turn_and_what_it_held()
    {
        await using var server = await StartAsync();
        var service = server.Services.GetRequiredService<RealtimeService>();
        await server.StopAsync();
        var peer = new Peer("gone", service.Limits, service.Backlog, () => { });
        var turns = peer.Turns.CurrentCount;

        await Assert.ThrowsAsync<CloudException>(() => service.JoinAsync(peer));
        await Assert.ThrowsAsync<CloudException>(() => service.WriteAsync(peer, new WriteRequest("w", 1, 1, [new("a", "1")])));
        await Assert.ThrowsAsync<CloudException>(() => service.BarrierAsync(peer, 1));

        Assert.Equal((0, 0, turns), (service.Requests.Bytes, service.Requests.Waiting, peer.Turns.CurrentCount));
    }

    [Fact]
    public async Task The_sockets_of_an_account_together_send_so_many_requests_a_second_and_other_accounts_go_on_meanwhile()
    {
        const int Rate = 10;
        const int Flood = 4 * Rate;
        var pace = new FakeTimeProvider();
        await using var server = await StartAsync(services => services
            .AddSingleton(new RealtimeLimits { RequestsPerSecondOfAUser = Rate })
            .AddKeyedSingleton<TimeProvider>(RealtimeService.PaceClock, pace));
        using var sockets = await AdaTwiceAndBenAsync(server);
        var (first, second, other) = sockets;

        var heard = 0;
        var flooded = Task.WhenAll(new[] { first, second }.Select(async (socket, index) =>
        {
            for (var number = 1; number <= Flood / 2; number++)
            {
                await socket.SendAsync(Request(index == 0 ? Realtime.Barrier : Realtime.Write, number));
            }

            return (await AnswersAsync(socket, Flood / 2, null, count => Interlocked.Add(ref heard, count))).Answered;
        }));
        for (var number = 1; number <= Rate / 2; number++)
        {
            await other.SendAsync(Request(Realtime.Barrier, number));
        }

        // The other account's requests are answered while the flooding one's wait for their turns, which time has to bring.
        Assert.Equal(Enumerable.Range(1, Rate / 2).Select(number => (long)number), (await AnswersAsync(other, Rate / 2, null)).Answered);
        Assert.False(flooded.IsCompleted);
        // Time moves on only once what it let through has been heard, however long a busy machine takes: so the flood cannot seem
        // to wait longer than it did, and each step brings at least one answer.
        var start = pace.GetUtcNow();
        while (!flooded.IsCompleted)
        {
            var before = Volatile.Read(ref heard);
            pace.Advance(TimeSpan.FromSeconds(0.5));
            for (var waited = Stopwatch.StartNew(); Volatile.Read(ref heard) == before && !flooded.IsCompleted; await Task.Delay(5))
            {
                Assert.True(waited.Elapsed < HangGuard.Limit, $"Nothing more was answered after {heard} answers.");
            }
        }

        Assert.All(await flooded, answered => Assert.Equal(Enumerable.Range(1, Flood / 2).Select(number => (long)number), answered));

        // Of the second's share that may go at once, the two sockets' arrivals and first barriers took theirs.
        Assert.InRange(pace.GetUtcNow() - start, TimeSpan.FromSeconds((Flood - Rate + 4) / (double)Rate), TimeSpan.FromMinutes(1));
    }

    [Fact]
    public async Task The_listeners_of_all_the_sockets_of_an_account_count_together()
    {
        await using var server = await StartAsync(("WatchesOfASocket", "2"), ("WatchesOfAUser", "3"));
        var ada = await server.PlayerAsync("ada");
        ada.Database.OnValue("a", _ => { });
        ada.Database.OnValue("b", _ => { });
        await ada.WriteAsync(("x", 1));
        using var socket = await RawSocket.OpenAsync(server, await server.TokenAsync("ada"));

        await socket.SendAsync(RawSocket.Watch((1, "c"), (2, "d")));

        var answer = await socket.NextAsync();
        Assert.Equal(1, answer!.Split("Too many listeners.").Length - 1);
    }

    [Theory]
    [InlineData("BytesWaitingForAUser")]
    [InlineData("BytesWaitingInAll")]
    public async Task Sockets_that_do_not_read_are_dropped_once_what_waits_for_them_together_passes_the_bound(string bound)
    {
        const int Writes = 40;
        await using var server = await StartAsync((bound, $"{1024 * 1024}"));
        var (ada, ben) = (await server.PlayerAsync("ada"), await server.PlayerAsync("ben"));
        var sockets = new List<RawSocket>();
        for (var index = 0; index < 3; index++)
        {
            sockets.Add(await RawSocket.OpenAsync(server, await server.TokenAsync("ada")));
            await sockets[^1].SendAsync(RawSocket.Watch((1, "big")));
        }

        // Some 10 MB for each socket, within the bound of one socket alone.
        var filler = new string('x', Realtime.MaxWriteLength - 1000);
        await ben.Await(Task.WhenAll(Enumerable.Range(0, Writes).Select(index => ben.Database.SetAsync("big", $"{index}{filler}"))));

        foreach (var socket in sockets)
        {
            var (heard, ended) = await socket.ReadAsync("\"path\":\"big\"", Writes);
            Assert.True(ended, $"A socket heard all {heard} writes and is still open.");
            socket.Dispose();
        }

        await ada.WriteAsync(("read", 1));
        Assert.Equal(1, (await ben.ReadAsync("read")).Number);
    }

    [Fact]
    public async Task What_waits_is_counted_as_it_goes_on_the_wire_so_sockets_of_several_accounts_are_cut_at_the_bound_for_all()
    {
        const int Writes = 24;
        await using var server = await StartAsync(
            ("BytesWaitingForASocket", $"{64 << 20}"), ("BytesWaitingForAUser", $"{64 << 20}"), ("BytesWaitingInAll", $"{16 << 20}"));
        var ben = await server.PlayerAsync("ben");
        var sockets = new List<RawSocket>();
        foreach (var name in new[] { "ada", "cy", "dee" })
        {
            await server.PlayerAsync(name);
            sockets.Add(await RawSocket.OpenAsync(server, await server.TokenAsync(name)));
            await sockets[^1].SendAsync(RawSocket.Watch((1, "big")));
        }

        // Each sign goes as three bytes: some 19 MB for each socket, though the three together have only 19 million signs, of
        // which the network takes the first few million.
        var filler = new string('€', Realtime.MaxWriteLength - 1000);
        await ben.Await(Task.WhenAll(Enumerable.Range(0, Writes).Select(index => ben.Database.SetAsync("big", $"{index}{filler}"))));

        var ended = 0;
        foreach (var socket in sockets)
        {
            ended += (await socket.ReadAsync("\"path\":\"big\"", Writes)).Ended ? 1 : 0;
            socket.Dispose();
        }

        // The last socket alone stays within the bound.
        Assert.InRange(ended, 2, 3);
    }

    [Fact]
    public async Task A_phone_that_listens_to_one_node_many_times_costs_a_change_there_one_look_at_the_rules()
    {
        var rules = new CountingRules();
        await using var server = await StartAsync(services => services.AddSingleton<IAccessRules>(rules));
        var ben = await server.PlayerAsync("ben");
        using var socket = await RawSocket.OpenAsync(server, await server.TokenAsync("ben"));
        await socket.SendAsync(RawSocket.Watch(Enumerable.Range(1, 1000).Select(id => ((long)id, "a"))));
        await socket.NextAsync();

        rules.Reads = 0;
        await ben.WriteAsync(("a", 1));

        Assert.Equal((1, false), await socket.ReadAsync("\"path\":\"a\"", 1));
        Assert.InRange(rules.Reads, 1, 5);
    }

    [Fact]
    public async Task What_telling_a_phone_of_another_accounts_commit_costs_the_database_thread_counts_for_the_phones_account()
    {
        var (rules, work) = (new CountingRules(), new FakeTimeProvider());
        await using var server = await StartAsync(services => services
            .AddSingleton<IAccessRules>(rules)
            .AddKeyedSingleton<TimeProvider>(Database.WorkClock, work));
        var (ada, ben, cy) = (await server.PlayerAsync("ada"), await server.PlayerAsync("ben"), await server.PlayerAsync("cy"));
        var sockets = new List<RawSocket>();
        foreach (var name in new[] { "ben", "ada", "cy" })
        {
            sockets.Add(await RawSocket.OpenAsync(server, await server.TokenAsync(name)));
            await ArrivedAsync(sockets[^1]);
        }

        // Ada writes a node that Ben's phone follows; looking at the rules for Ben takes the thread a second.
        ben.Record("a");
        await server.SettleAsync();
        rules.Asked = uid => work.Advance(uid == ben.Uid ? TimeSpan.FromSeconds(1) : TimeSpan.Zero);
        await ada.WriteAsync(("a", 1));
        rules.Asked = null;

        // So Ben's account has had more of the thread than Ada's and Cy's, and its next request goes after theirs.
        var order = new ConcurrentQueue<string>();
        server.Database.Committed += (_, job) => order.Enqueue(job?.Lane is AccountLane lane ? lane.Uid : "");
        using (new Hold(server))
        {
            foreach (var (socket, index) in sockets.Select((socket, index) => (socket, index)))
            {
                await socket.SendAsync(Request(Realtime.Barrier, 1));
                await QueuedAsync(server, index + 1);
            }
        }

        foreach (var socket in sockets)
        {
            Assert.Contains("\"barrier\":1", await socket.NextAsync(), StringComparison.Ordinal);
        }

        Assert.Equal([ada.Uid, cy.Uid, ben.Uid], order.Where(uid => uid != ""));
        sockets.ForEach(socket => socket.Dispose());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_socket_without_a_valid_session_hears_so_and_is_closed_soon_after(bool forged)
    {
        await using var server = await StartAsync();
        using var socket = await RawSocket.OpenAsync(server, forged ? Secrets.NewToken() : null);

        Assert.Contains("\"signedOut\":true", await socket.NextAsync(), StringComparison.Ordinal);
        server.Clock.Advance(Grace);

        Assert.Null(await socket.NextAsync());
    }

    [Fact]
    public async Task A_socket_that_never_begins_the_protocol_is_closed_within_a_few_seconds()
    {
        await using var server = await StartAsync();
        using var socket = await RawSocket.OpenAsync(server, null, speaks: false);
        var open = Stopwatch.StartNew();

        // It hears why, and then the socket is closed: once the handshake's five seconds are over, and not before. Nothing else
        // would close it before half a minute of silence, which a busy machine that comes late to the five seconds stays far from.
        Assert.Contains("\"error\"", await socket.NextAsync(), StringComparison.Ordinal);
        Assert.Null(await socket.NextAsync());
        Assert.InRange(open.Elapsed, TimeSpan.FromSeconds(4), TimeSpan.FromSeconds(20));
    }

    [Fact]
    public async Task A_write_that_would_take_a_team_past_what_the_server_stores_for_one_is_refused_whole_and_names_the_bound()
    {
        await using var server = await StartAsync(("StoredOfATeam", "2000"));
        var ada = await server.PlayerAsync("ada");
        var filler = new string('x', 1500);
        await ada.WriteAsync(("tgs/ours/a", filler));
        var team = server.Root.At("tgs/ours");

        foreach (var write in new (string Path, Tree Value)[][]
        {
            [("tgs/ours/b", new string('y', 600))],
            [("tgs/ours/c", 1), ("tgs/ours/d", new string('z', 600))],
            [("elsewhere", 1), ("tgs/ours/d", new string('z', 600))],
        })
        {
            var refusal = await Assert.ThrowsAsync<CloudException>(() => ada.WriteAsync(write));
            Assert.Equal(CloudError.ResourceExhausted, refusal.Error);
            Assert.Contains("Realtime:StoredOfATeam", refusal.Message, StringComparison.Ordinal);
            Assert.Equal(team, server.Root.At("tgs/ours"));
        }

        // Another team has room of its own, and a full team that makes room has it again.
        await ada.WriteAsync(("tgs/theirs/a", filler));
        await ada.WriteAsync(("tgs/ours/a", "short"));
        await ada.WriteAsync(("tgs/ours/b", new string('y', 600)));
        Assert.Equal(600, server.Root.At("tgs/ours/b").Text?.Length);
        Assert.Equal(filler, server.Root.At("tgs/theirs/a").Text);
    }

    [Fact]
    public async Task An_address_may_hold_only_a_few_sockets_without_a_valid_session()
    {
        await using var server = await StartAsync(("AnonymousSocketsOfAnAddress", "2"));
        await server.PlayerAsync("ada");
        using var first = await RawSocket.OpenAsync(server, null);
        using var second = await RawSocket.OpenAsync(server, Secrets.NewToken());

        await Assert.ThrowsAsync<WebSocketException>(() => RawSocket.OpenAsync(server, null));

        using var signedIn = await RawSocket.OpenAsync(server, await server.TokenAsync("ada"));
        await signedIn.SendAsync(RawSocket.Invocation(Realtime.Barrier, 1));
        Assert.Contains("\"barrier\":1", await signedIn.NextAsync(), StringComparison.Ordinal);
    }

    /// <summary>Waits until so many requests wait for the database thread.</summary>
    private static async Task QueuedAsync(TestServer server, int count)
    {
        for (var waited = Stopwatch.StartNew(); server.Database.Waiting < count; await Task.Delay(10))
        {
            Assert.True(waited.Elapsed < HangGuard.Limit, $"Only {server.Database.Waiting} of {count} requests came to wait.");
        }
    }

    /// <summary>Waits until so many sockets wait to have their request let through.</summary>
    private static async Task WaitingAsync(RequestBacklog requests, int count)
    {
        for (var waited = Stopwatch.StartNew(); requests.Waiting < count; await Task.Delay(10))
        {
            Assert.True(waited.Elapsed < HangGuard.Limit, $"Only {requests.Waiting} of {count} sockets came to wait for their turn.");
        }
    }

    /// <summary>Two sockets of one account and one of another, each served.</summary>
    private static async Task<Sockets> AdaTwiceAndBenAsync(TestServer server)
    {
        await server.AccountAsync("ada");
        await server.AccountAsync("ben");
        var sockets = new Sockets(
            await RawSocket.OpenAsync(server, await server.TokenAsync("ada")),
            await RawSocket.OpenAsync(server, await server.TokenAsync("ada")),
            await RawSocket.OpenAsync(server, await server.TokenAsync("ben")));
        await ArrivedAsync(sockets.First, sockets.Second, sockets.Other);
        return sockets;
    }

    /// <summary>Waits until the sockets' arrivals are handled, so that only what they send next waits for the database.</summary>
    private static async Task ArrivedAsync(params RawSocket[] sockets)
    {
        foreach (var socket in sockets)
        {
            await socket.SendAsync(Request(Realtime.Barrier, 0));
            Assert.Contains("\"barrier\":0", await socket.NextAsync(), StringComparison.Ordinal);
        }
    }

    /// <summary>A barrier, a listener or a write of the flooding phone, numbered.</summary>
    private static string Request(string kind, int number) => kind switch
    {
        Realtime.Barrier => RawSocket.Invocation(Realtime.Barrier, number),
        Realtime.Watch => RawSocket.Watch((number, $"w/{number}")),
        _ => RawSocket.Invocation(Realtime.Write, new WriteRequest("w", number, 1, [new($"w/{number}", $"{number}")])),
    };

    /// <summary>
    /// The numbers of the socket's next so many answers, and how many of them it heard before a message that holds the text. Each
    /// message's count of answers is told as it comes.
    /// </summary>
    private static async Task<(List<long> Answered, int HeardBefore)> AnswersAsync(
        RawSocket socket, int count, string? text, Action<int>? heard = null)
    {
        var answered = new List<long>();
        var heardBefore = -1;
        while (answered.Count < count || (text is not null && heardBefore < 0))
        {
            var message = await socket.NextAsync() ?? throw new InvalidOperationException("The socket was closed.");
            heardBefore = heardBefore < 0 && text is not null && message.Contains(text, StringComparison.Ordinal) ? answered.Count : heardBefore;
            var numbers = Regex.Matches(message, "\"(?:barrier|id)\":(\\d+)").Select(match => long.Parse(match.Groups[1].Value)).ToList();
            answered.AddRange(numbers);
            heard?.Invoke(numbers.Count);
        }

        return (answered, heardBefore);
    }

    private static Task<TestServer> StartAsync(params (string Key, string Value)[] limits) => TestServer.StartAsync(
        Playground.Options with { Configuration = limits.ToDictionary(limit => $"Realtime:{limit.Key}", limit => (string?)limit.Value) });

    private static Task<TestServer> StartAsync(Action<IServiceCollection> services) =>
        TestServer.StartAsync(Playground.Options with { ConfigureServices = Playground.Options.ConfigureServices + services });

    private sealed record Sockets(RawSocket First, RawSocket Second, RawSocket Other) : IDisposable
    {
        public void Dispose() => new[] { First, Second, Other }.ToList().ForEach(socket => socket.Dispose());
    }

    /// <summary>
    /// Keeps the database thread busy until released, or disposed when a test fails before. Whatever comes after it has begun
    /// waits in the queue, rather than in its batch.
    /// </summary>
    private sealed class Hold : IDisposable
    {
        private readonly ManualResetEventSlim _held = new();

        public Hold(TestServer server)
        {
            var holding = new ManualResetEventSlim();
            server.Database.Enqueue(new Database.Job(
                _ =>
                {
                    holding.Set();
                    _held.Wait();
                },
                _ => { }));
            Assert.True(holding.Wait(HangGuard.Limit), "The database did not take up the hold.");
        }

        public void Release() => _held.Set();

        public void Dispose() => Release();
    }

    /// <summary>The playground's rules, counting how often they are asked who may read, and telling whom they are asked for.</summary>
    private sealed class CountingRules : IAccessRules
    {
        private readonly Playground _rules = new();

        public int Reads { get; set; }

        public Action<string>? Asked { get; set; }

        public bool CanRead(string uid, TreePath path, Tree root)
        {
            Reads++;
            Asked?.Invoke(uid);
            return _rules.CanRead(uid, path, root);
        }

        public bool CanWrite(string uid, IReadOnlyList<TreeChange> leaves, UnitOfWork work, bool followsRefusal) =>
            _rules.CanWrite(uid, leaves, work, followsRefusal);
    }
}
