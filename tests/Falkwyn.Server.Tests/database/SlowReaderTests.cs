using Falkwyn.Cloud.Wire;

namespace Falkwyn.Server.Tests;

/// <summary>A socket that asks for a busy node and then reads nothing.</summary>
public class SlowReaderTests : PlaygroundTest
{
    private const int Writes = 200;

    [Fact]
    public async Task A_socket_that_does_not_read_is_dropped_before_what_waits_for_it_grows_without_bound()
    {
        using var socket = await RawSocket.OpenAsync(Server, await Server.TokenAsync("ada"));
        await socket.SendAsync("""{"type":1,"target":"Watch","arguments":[[{"id":1,"path":"big"}]]}""");

        // Each reaches the socket as some 250 KB, 50 MB in all: far more than the system's buffers hold.
        var filler = new string('x', Realtime.MaxWriteLength - 1000);
        var writes = Enumerable.Range(0, Writes).Select(index => Ben.Database.SetAsync("big", $"{index}{filler}")).ToList();
        await Ben.Await(Task.WhenAll(writes));

        var (heard, ended) = await socket.ReadAsync("\"path\":\"big\"", Writes);
        Assert.True(ended, $"The socket heard all {heard} writes and is still open.");
        Assert.True(heard < Writes, $"It heard {heard}.");
    }

    [Fact]
    public async Task A_socket_cut_off_while_a_large_message_is_on_its_way_is_closed_at_once_rather_than_sent_the_rest()
    {
        await Server.SetAsync("big", Tree.Of(Enumerable.Range(0, 40).Select(index => ($"v{index}", (Tree)new string('x', 200_000)))));
        var token = await Server.TokenAsync("ada");
        using var first = await RawSocket.OpenAsync(Server, token);
        await first.SendAsync(RawSocket.Watch((1, "big")));
        await first.ReadSomeAsync();

        // A third socket of the same session takes the place of the oldest, which is cut off as the third is seated.
        using var second = await RawSocket.OpenAsync(Server, token);
        using var third = await RawSocket.OpenAsync(Server, token);
        await third.SendAsync(RawSocket.Invocation(Realtime.Barrier, 1));
        Assert.Contains("\"barrier\":1", await third.NextAsync(), StringComparison.Ordinal);

        // Its 8 MB were mostly still in the server's buffers: read now, they would all arrive.
        Assert.Null(await first.NextAsync());
    }
}
