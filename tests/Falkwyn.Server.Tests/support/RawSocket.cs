using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using Falkwyn.Cloud.Wire;

namespace Falkwyn.Server.Tests;

/// <summary>A realtime socket that speaks the protocol by hand, and reads only when the test asks it to.</summary>
public sealed class RawSocket : IDisposable
{
    private const char End = '\u001e';
    private const byte EndByte = 0x1e;

    private readonly ClientWebSocket _socket = new();
    private readonly Queue<string> _messages = [];

    // The bytes of the message being received, kept as bytes: a long message comes in many pieces, and a piece may end inside a
    // character.
    private readonly MemoryStream _partial = new();

    private RawSocket()
    {
    }

    /// <summary>Connects, with the token if there is one, and opens the protocol unless told not to.</summary>
    public static async Task<RawSocket> OpenAsync(TestServer server, string? token, bool speaks = true)
    {
        var socket = new RawSocket();
        if (token is not null)
        {
            socket._socket.Options.SetRequestHeader("Authorization", $"Bearer {token}");
        }

        var address = new UriBuilder(new Uri(server.Address, Routes.Realtime)) { Scheme = "ws" }.Uri;
        await socket._socket.ConnectAsync(address, CancellationToken.None);
        if (speaks)
        {
            await socket.SendAsync("""{"protocol":"json","version":1}""");
        }

        return socket;
    }

    public Task SendAsync(string message) =>
        _socket.SendAsync(Encoding.UTF8.GetBytes(message + End), WebSocketMessageType.Text, true, CancellationToken.None);

    public static string Watch(params IEnumerable<(long Id, string Path)> watches) =>
        Invocation(Realtime.Watch, watches.Select(watch => new WatchRequest(watch.Id, watch.Path)).ToArray());

    public static string Invocation(string target, object argument) =>
        JsonSerializer.Serialize(new { type = 1, target, arguments = new[] { argument } }, JsonSerializerOptions.Web);

    /// <summary>The next message other than a ping, or null once the server has closed the socket or cut it off.</summary>
    public async Task<string?> NextAsync()
    {
        // The server pings every few seconds, so one deadline covers the whole wait: long enough that only a server that keeps the
        // socket open and silent, never a busy machine, goes past it.
        using var deadline = new CancellationTokenSource(HangGuard.Limit);
        var buffer = new byte[1 << 20];
        try
        {
            while (true)
            {
                while (_messages.TryDequeue(out var message))
                {
                    if (message.StartsWith("""{"type":7""", StringComparison.Ordinal))
                    {
                        return null;
                    }

                    // Neither the answer to the opening nor a ping.
                    if (message != "{}" && !message.StartsWith("""{"type":6""", StringComparison.Ordinal))
                    {
                        return message;
                    }
                }

                var part = await _socket.ReceiveAsync(buffer, deadline.Token);
                if (part.MessageType == WebSocketMessageType.Close)
                {
                    return null;
                }

                Take(buffer.AsSpan(0, part.Count));
            }
        }
        catch (Exception error) when (deadline.IsCancellationRequested)
        {
            throw new TimeoutException($"The server sent nothing more for {HangGuard.Limit.TotalMinutes} minutes, and kept the socket open.", error);
        }
        catch (WebSocketException)
        {
            return null;
        }
    }

    /// <summary>Takes the first piece of whatever the server sends, and keeps it for <see cref="NextAsync"/>.</summary>
    public async Task ReadSomeAsync()
    {
        var buffer = new byte[4096];
        var part = await _socket.ReceiveAsync(buffer, CancellationToken.None);
        Take(buffer.AsSpan(0, part.Count));
    }

    private void Take(ReadOnlySpan<byte> piece)
    {
        for (var end = piece.IndexOf(EndByte); end >= 0; end = piece.IndexOf(EndByte))
        {
            _partial.Write(piece[..end]);
            _messages.Enqueue(Encoding.UTF8.GetString(_partial.GetBuffer(), 0, (int)_partial.Length));
            _partial.SetLength(0);
            piece = piece[(end + 1)..];
        }

        _partial.Write(piece);
    }

    /// <summary>Reads until the server has cut the socket off, or until it has heard as many messages that hold the text.</summary>
    public async Task<(int Heard, bool Ended)> ReadAsync(string text, int enough)
    {
        var heard = 0;
        while (heard < enough)
        {
            if (await NextAsync() is not { } message)
            {
                return (heard, true);
            }

            heard += message.Contains(text, StringComparison.Ordinal) ? 1 : 0;
        }

        return (heard, false);
    }

    public void Dispose()
    {
        _socket.Dispose();
        _partial.Dispose();
    }
}
