using System.Net.WebSockets;
using System.Text;
using Falkwyn.Cloud.Wire;

namespace Falkwyn.Server.Tests;

/// <summary>A socket that asks for a busy node and then reads nothing.</summary>
public class SlowReaderTests : PlaygroundTest
{
    private const char End = '\u001e';
    private const int Writes = 200;

    [Fact]
    public async Task A_socket_that_does_not_read_is_dropped_before_what_waits_for_it_grows_without_bound()
    {
        using var socket = new ClientWebSocket();
        socket.Options.SetRequestHeader("Authorization", $"Bearer {await Server.TokenAsync("ada")}");
        var address = new UriBuilder(new Uri(Server.Address, Routes.Realtime)) { Scheme = "ws" }.Uri;
        await socket.ConnectAsync(address, CancellationToken.None);
        await SendAsync(socket, """{"protocol":"json","version":1}""");
        await SendAsync(socket, """{"type":1,"target":"Watch","arguments":[[{"id":1,"path":"big"}]]}""");

        // Each reaches the socket as some 250 KB, 50 MB in all: far more than the system's buffers hold.
        var filler = new string('x', Realtime.MaxWriteLength - 1000);
        var writes = Enumerable.Range(0, Writes).Select(index => Ben.Database.SetAsync("big", $"{index}{filler}")).ToList();
        await Ben.Await(Task.WhenAll(writes));

        var (heard, ended) = await ReadAsync(socket);
        Assert.True(ended, $"The socket heard all {heard} writes and is still open.");
        Assert.True(heard < Writes, $"It heard {heard}.");
    }

    private static Task SendAsync(ClientWebSocket socket, string message) =>
        socket.SendAsync(Encoding.UTF8.GetBytes(message + End), WebSocketMessageType.Text, true, CancellationToken.None);

    /// <summary>Reads until the server has cut the socket off, or until every write has come.</summary>
    private static async Task<(int Heard, bool Ended)> ReadAsync(ClientWebSocket socket)
    {
        var (heard, buffer, text) = (0, new byte[1 << 20], new StringBuilder());
        try
        {
            while (heard < Writes)
            {
                var received = await socket.ReceiveAsync(buffer, CancellationToken.None);
                if (received.MessageType == WebSocketMessageType.Close)
                {
                    return (heard, true);
                }

                text.Append(Encoding.UTF8.GetString(buffer, 0, received.Count));
                var messages = text.ToString().Split(End);
                heard += messages[..^1].Count(message => message.Contains("\"path\":\"big\"", StringComparison.Ordinal));
                text.Clear().Append(messages[^1]);
            }

            return (heard, false);
        }
        catch (WebSocketException)
        {
            return (heard, true);
        }
    }
}
