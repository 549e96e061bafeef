using System.Net.WebSockets;
using Falkwyn.Cloud.Wire;
using Microsoft.Extensions.DependencyInjection;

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
        using var held = new ManualResetEventSlim();
        server.Database.Enqueue(new Database.Job(_ => held.Wait(), _ => { }));
        using var socket = await RawSocket.OpenAsync(server, token);
        await socket.SendAsync(RawSocket.Watch((1, "a")));
        await socket.SendAsync(RawSocket.Invocation(Realtime.Write, new WriteRequest("w", 1, 1, [new("a", "1")])));
        for (var deadline = DateTime.UtcNow.AddMinutes(1); server.Database.Waiting < 3 && DateTime.UtcNow < deadline;)
        {
            await Task.Delay(10);
        }

        held.Set();

        var answers = $"{await socket.NextAsync()}{await socket.NextAsync()}";
        Assert.Equal(accountIsFull ? 2 : 0, answers.Split("too many phones").Length - 1);
        Assert.Equal(!accountIsFull, server.Root["a"].Exists);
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

    private static Task<TestServer> StartAsync(params (string Key, string Value)[] limits) => TestServer.StartAsync(
        Playground.Options with { Configuration = limits.ToDictionary(limit => $"Realtime:{limit.Key}", limit => (string?)limit.Value) });

    private static Task<TestServer> StartAsync(Action<IServiceCollection> services) =>
        TestServer.StartAsync(Playground.Options with { ConfigureServices = Playground.Options.ConfigureServices + services });

    /// <summary>The playground's rules, counting how often they are asked who may read.</summary>
    private sealed class CountingRules : IAccessRules
    {
        private readonly Playground _rules = new();

        public int Reads { get; set; }

        public bool CanRead(string uid, TreePath path, Tree root)
        {
            Reads++;
            return _rules.CanRead(uid, path, root);
        }

        public bool CanWrite(string uid, IReadOnlyList<TreeChange> leaves, UnitOfWork work, bool followsRefusal) =>
            _rules.CanWrite(uid, leaves, work, followsRefusal);
    }
}
