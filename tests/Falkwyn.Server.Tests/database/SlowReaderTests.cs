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
}
