using System.Collections.Concurrent;
using Falkwyn.Cloud.Wire;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Http.Features;

namespace Falkwyn.Server;

/// <summary>
/// Closes a realtime socket whose phone takes nothing for a while, however much or little waits for it, and leaves one that reads
/// slowly open however long a message takes. The socket's bytes go in small pieces, and only a piece that cannot leave in
/// <see cref="StallTime"/> cuts it off; what may wait for it is bounded by <see cref="RealtimeLimits"/>.
/// </summary>
internal sealed class StallGuard : IDisposable
{
    /// <summary>How long one piece may wait for the phone to take it.</summary>
    public static readonly TimeSpan StallTime = TimeSpan.FromSeconds(10);

    // Looked at once a second, as the framework looks at its own sends.
    private static readonly TimeSpan LookEvery = TimeSpan.FromSeconds(1);

    /// <summary>The most bytes written to the connection at once.</summary>
    public const int Piece = 16 * 1024;

    // The system takes more from a socket only once it has sent a good part of what it holds for it, which for a buffer grown to
    // megabytes is a long wait at a slow phone's pace: with this much, a phone that takes a few KB a second is never still for long.
    private const int SendBuffer = 128 * 1024;

    /// <summary>
    /// The framework's own bound on one whole message's send: a last resort only, as long as sending what may wait for a socket
    /// takes at the slowest pace that the guard lets through.
    /// </summary>
    public static TimeSpan LongestSend(RealtimeLimits limits) =>
        StallTime * Math.Max(1, Math.Ceiling((double)limits.BytesWaitingForASocket / Piece));

    private readonly ConcurrentDictionary<GuardedStream, Action> _streams = [];
    private readonly TimeProvider _clock;
    private readonly ILogger _log;
    private readonly ITimer _looking;

    public StallGuard(TimeProvider clock, ILogger<StallGuard> log)
    {
        (_clock, _log) = (clock, log);
        _looking = clock.CreateTimer(_ => Look(), null, LookEvery, LookEvery);
    }

    /// <summary>Watches the stream, and calls <c>stalled</c> once a piece has waited <see cref="StallTime"/> to be taken.</summary>
    public GuardedStream Guard(Stream inner, Action stalled)
    {
        var stream = new GuardedStream(inner, _clock, closed => _streams.TryRemove(closed, out _));
        _streams[stream] = stalled;
        return stream;
    }

    public void Dispose() => _looking.Dispose();

    public Task PassAsync(HttpContext http, RequestDelegate next)
    {
        if (http.Request.Path.StartsWithSegments($"/{Routes.Realtime}"))
        {
            var features = http.Features;
            if (features.Get<IConnectionSocketFeature>()?.Socket is { } socket)
            {
                socket.SendBufferSize = SendBuffer;
            }

            if (features.Get<IHttpUpgradeFeature>() is { IsUpgradableRequest: true } upgrade)
            {
                features.Set<IHttpUpgradeFeature>(new Upgrade(upgrade, () => Guard(http, upgrade.UpgradeAsync())));
            }

            if (features.Get<IHttpExtendedConnectFeature>() is { IsExtendedConnect: true } connect)
            {
                features.Set<IHttpExtendedConnectFeature>(new ExtendedConnect(connect, () => Guard(http, connect.AcceptAsync().AsTask())));
            }
        }

        return next(http);
    }

    private async Task<Stream> Guard(HttpContext http, Task<Stream> opening)
    {
        var stream = Guard(await opening, () =>
        {
            _log.LogInformation("A socket that took nothing for {Seconds} s was closed", StallTime.TotalSeconds);
            http.Abort();
        });

        // Forgotten when the socket's request ends, whoever else closes the stream.
        http.Response.RegisterForDisposeAsync(stream);
        return stream;
    }

    private void Look()
    {
        foreach (var (stream, stalled) in _streams)
        {
            if (stream.HasWaited(StallTime) && _streams.TryRemove(stream, out _))
            {
                stalled();
            }
        }
    }

    private sealed class Upgrade(IHttpUpgradeFeature inner, Func<Task<Stream>> upgrade) : IHttpUpgradeFeature
    {
        public bool IsUpgradableRequest => inner.IsUpgradableRequest;

        public Task<Stream> UpgradeAsync() => upgrade();
    }

    private sealed class ExtendedConnect(IHttpExtendedConnectFeature inner, Func<Task<Stream>> accept) : IHttpExtendedConnectFeature
    {
        public bool IsExtendedConnect => inner.IsExtendedConnect;

        public string? Protocol => inner.Protocol;

        public ValueTask<Stream> AcceptAsync() => new(accept());
    }
}
