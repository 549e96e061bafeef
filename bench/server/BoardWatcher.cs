using System.Net.WebSockets;
using System.Text;
using System.Text.RegularExpressions;
using Falkwyn.Cloud;
using Falkwyn.Cloud.Wire;

namespace Falkwyn.Bench;

/// <summary>
/// A realtime socket that follows one node and only counts what it hears: the bytes, and the rewrite that each message carries, as
/// the number that the node's "seq" holds, whether the server tells it the node whole or value by value.
/// </summary>
internal sealed partial class BoardWatcher : IDisposable
{
    private const byte End = 0x1e;

    private static readonly TimeSpan PingEvery = TimeSpan.FromSeconds(5);

    private readonly ClientWebSocket _socket = new();
    private readonly CancellationTokenSource _pinging = new();
    private readonly List<long> _heard = [];
    private long _bytes;
    private Task _reading = Task.CompletedTask;

    /// <summary>Bytes heard since the socket opened.</summary>
    public long Bytes => Interlocked.Read(ref _bytes);

    /// <summary>Whether the server closed the socket or cut it off.</summary>
    public bool Closed => _reading.IsCompleted;

    /// <summary>The rewrites heard, in the order heard.</summary>
    public List<long> Heard
    {
        get
        {
            lock (_heard)
            {
                return [.. _heard];
            }
        }
    }

    public static async Task<BoardWatcher> OpenAsync(Uri server, string token, string path)
    {
        var watcher = new BoardWatcher();
        watcher._socket.Options.SetRequestHeader("Authorization", $"Bearer {token}");
        await watcher._socket.ConnectAsync(new UriBuilder(new Uri(server, Routes.Realtime)) { Scheme = "ws" }.Uri, CancellationToken.None);
        await watcher.SendAsync("""{"protocol":"json","version":1}""");
        await watcher.SendAsync(
            $$"""{"type":1,"target":"{{Realtime.Watch}}","arguments":[[{"id":1,"path":"{{path}}"}]]}""");
        watcher._reading = Task.Run(watcher.ReadAsync);
        _ = Task.Run(watcher.PingAsync);
        return watcher;
    }

    public void Dispose()
    {
        _pinging.Cancel();
        _socket.Dispose();
        _pinging.Dispose();
    }

    // Told whole, the node's JSON is a text within the message; told value by value, the number has a patch of its own.
    [GeneratedRegex("""/seq","json":"(\d+)"|\\"seq\\":(\d+)|"seq":(\d+)""", RegexOptions.RightToLeft)]
    private static partial Regex Seq();

    // As a phone does, so that the server does not take the socket for one whose phone has gone.
    private async Task PingAsync()
    {
        try
        {
            while (!_reading.IsCompleted)
            {
                await Task.Delay(PingEvery, _pinging.Token);
                await SendAsync("""{"type":6}""");
            }
        }
        catch (Exception error) when (error is OperationCanceledException or ObjectDisposedException or WebSocketException)
        {
        }
    }

    private Task SendAsync(string message) =>
        _socket.SendAsync(Encoding.UTF8.GetBytes(message + (char)End), WebSocketMessageType.Text, true, CancellationToken.None);

    // Only the end of each message is kept, where "seq" comes last of the node's keys, so that following costs this process little
    // beside the phones whose times it measures.
    private async Task ReadAsync()
    {
        var buffer = new byte[1 << 16];
        var tail = new byte[256];
        var kept = 0;
        try
        {
            while (true)
            {
                var part = await _socket.ReceiveAsync(buffer, CancellationToken.None);
                if (part.MessageType == WebSocketMessageType.Close)
                {
                    return;
                }

                Interlocked.Add(ref _bytes, part.Count);
                var piece = buffer.AsSpan(0, part.Count);
                for (var end = piece.IndexOf(End); end >= 0; end = piece.IndexOf(End))
                {
                    kept = Keep(tail, kept, piece[..end]);
                    Take(Encoding.UTF8.GetString(tail, 0, kept));
                    kept = 0;
                    piece = piece[(end + 1)..];
                }

                kept = Keep(tail, kept, piece);
            }
        }
        catch (WebSocketException)
        {
        }
    }

    private static int Keep(byte[] tail, int kept, ReadOnlySpan<byte> piece)
    {
        if (piece.Length >= tail.Length)
        {
            piece[^tail.Length..].CopyTo(tail);
            return tail.Length;
        }

        var keep = Math.Min(kept, tail.Length - piece.Length);
        tail.AsSpan(kept - keep, keep).CopyTo(tail);
        piece.CopyTo(tail.AsSpan(keep));
        return keep + piece.Length;
    }

    private void Take(string message)
    {
        if (Seq().Match(message) is { Success: true } found)
        {
            lock (_heard)
            {
                _heard.Add(long.Parse(found.Groups.Values.Skip(1).First(group => group.Success).Value));
            }
        }
    }
}
