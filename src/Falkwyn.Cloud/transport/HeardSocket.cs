/*
 * Wraps a connected socket so that RealtimeLink can tell a slow message from a dead server. Calls
 * go straight to the inner socket; the two receive overloads also stamp the time when a receive
 * ends, before the caller sees the result. The link's ListenAsync polls Silence alongside those
 * receives and cancels the link once it reaches the longest silence allowed. Sending leaves the
 * stamp alone, since only incoming data shows that the server is there.
 */
using System.Net.WebSockets;
using System.Runtime.CompilerServices;

namespace Falkwyn.Cloud;

/// <summary>A socket that notes when it last received anything, even part of a message.</summary>
internal sealed class HeardSocket(WebSocket inner) : WebSocket
{
    /// <summary>
    /// Milliseconds of uptime, so clock changes don't matter: a stamp of 10,000 read at 17,500 is
    /// 7.5 seconds of silence. It starts at construction, which gives a server that has sent
    /// nothing yet the full allowance.
    /// </summary>
    private long _lastHeard = Environment.TickCount64;

    /// <summary>How long it has received nothing at all.</summary>
    public TimeSpan Silence => TimeSpan.FromMilliseconds(Environment.TickCount64 - Interlocked.Read(ref _lastHeard));

    public override WebSocketCloseStatus? CloseStatus => inner.CloseStatus;

    public override string? CloseStatusDescription => inner.CloseStatusDescription;

    public override WebSocketState State => inner.State;

    public override string? SubProtocol => inner.SubProtocol;

    public override async Task<WebSocketReceiveResult> ReceiveAsync(ArraySegment<byte> buffer, CancellationToken cancellationToken)
    {
        var result = await inner.ReceiveAsync(buffer, cancellationToken).ConfigureAwait(false);
        Heard();
        return result;
    }

    public override ValueTask<ValueWebSocketReceiveResult> ReceiveAsync(Memory<byte> buffer, CancellationToken cancellationToken)
    {
        var receiving = inner.ReceiveAsync(buffer, cancellationToken);
        // A receive that is already complete skips the async method. Checking IsCompleted does not
        // consume the ValueTask, which may be awaited only once, so it can still be returned.
        if (!receiving.IsCompleted)
        {
            return ReceivedAsync(receiving);
        }

        Heard();
        return receiving;
    }

    public override Task SendAsync(
        ArraySegment<byte> buffer, WebSocketMessageType messageType, bool endOfMessage, CancellationToken cancellationToken) =>
        inner.SendAsync(buffer, messageType, endOfMessage, cancellationToken);

    public override ValueTask SendAsync(
        ReadOnlyMemory<byte> buffer, WebSocketMessageType messageType, bool endOfMessage, CancellationToken cancellationToken) =>
        inner.SendAsync(buffer, messageType, endOfMessage, cancellationToken);

    /// <summary>
    /// Without this override the base class would pass on only the end-of-message flag and lose the
    /// others.
    /// </summary>
    public override ValueTask SendAsync(
        ReadOnlyMemory<byte> buffer, WebSocketMessageType messageType, WebSocketMessageFlags messageFlags, CancellationToken cancellationToken) =>
        inner.SendAsync(buffer, messageType, messageFlags, cancellationToken);

    public override Task CloseAsync(WebSocketCloseStatus closeStatus, string? statusDescription, CancellationToken cancellationToken) =>
        inner.CloseAsync(closeStatus, statusDescription, cancellationToken);

    public override Task CloseOutputAsync(WebSocketCloseStatus closeStatus, string? statusDescription, CancellationToken cancellationToken) =>
        inner.CloseOutputAsync(closeStatus, statusDescription, cancellationToken);

    public override void Abort() => inner.Abort();

    public override void Dispose() => inner.Dispose();

    // Pooled, as every message passes here.
    [AsyncMethodBuilder(typeof(PoolingAsyncValueTaskMethodBuilder<>))]
    private async ValueTask<ValueWebSocketReceiveResult> ReceivedAsync(ValueTask<ValueWebSocketReceiveResult> receiving)
    {
        var result = await receiving.ConfigureAwait(false);
        Heard();
        return result;
    }

    /// <summary>
    /// Interlocked, as the poll may read on another thread.
    /// </summary>
    private void Heard() => Interlocked.Exchange(ref _lastHeard, Environment.TickCount64);
}
