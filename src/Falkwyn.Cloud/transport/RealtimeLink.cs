using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Text.Json.Serialization;
using System.Threading.Channels;
using Falkwyn.Cloud.Wire;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;

namespace Falkwyn.Cloud;

/// <summary>
/// One socket to the server, from the attempt to open it until it closes. Its callbacks come on any thread, one at a time and in the
/// order of what happened: opened, then each message, then closed.
/// </summary>
internal sealed class RealtimeLink
{
    private static readonly TimeSpan ListenEvery = TimeSpan.FromSeconds(5);

    private readonly Channel<(string Method, object Argument)> _outgoing = Channel.CreateUnbounded<(string, object)>();
    private readonly ConcurrentDictionary<long, TaskCompletionSource> _barriers = [];
    private readonly CancellationTokenSource _closing = new();
    private readonly Task _life;
    private readonly TimeSpan _longestSilence;
    private long _lastBarrier;
    private volatile bool _endsWithBarrier;

    /// <param name="longestSilence">
    /// A long message may keep the server's pings waiting for much longer, but while any of it arrives the server is there: so the
    /// link is given up only after this long without a byte, rather than without a whole message.
    /// </param>
    public RealtimeLink(
        Uri server,
        string token,
        TimeSpan longestSilence,
        Action<RealtimeLink> opened,
        Action<RealtimeLink, Update> received,
        Action<RealtimeLink> closed)
    {
        _longestSilence = longestSilence;
        // A barrier's answer is told in its place too, so that whoever waits for it finds all that came before it told.
        var events = new SocketEvents<Update>(
            opened: () => opened(this),
            received: update =>
            {
                if (update.Barrier is not { } number)
                {
                    received(this, update);
                }
                else if (_barriers.TryRemove(number, out var barrier))
                {
                    barrier.SetResult();
                }
            },
            closed: () => closed(this));
        _life = Task.Run(async () =>
        {
            HeardSocket? socket = null;
            await using var hub = Build(server, token, opened => socket = opened);
            hub.On<Update>(Realtime.Receive, events.Receive);
            hub.Closed += _ => _closing.CancelAsync();
            try
            {
                await hub.StartAsync(_closing.Token);
                _ = ListenAsync(socket!);
                events.Open();
                await foreach (var (method, argument) in _outgoing.Reader.ReadAllAsync(_closing.Token))
                {
                    await hub.SendAsync(method, argument, _closing.Token);
                }
            }
            catch (Exception)
            {
                // Whatever ended the link, the remedy is the same: the owner opens another.
            }

            events.Close();
        });
    }

    /// <summary>Whether the last thing sent was a barrier, and it has been answered.</summary>
    public bool IsQuiet => _endsWithBarrier && _barriers.IsEmpty;

    public void Send(string method, object argument)
    {
        _endsWithBarrier = method == Realtime.Barrier;
        _outgoing.Writer.TryWrite((method, argument));
    }

    public void Close() => _ = _closing.CancelAsync();

    /// <summary>Completes when the server has answered all that was sent before, or when the link has closed.</summary>
    public Task BarrierAsync()
    {
        var number = Interlocked.Increment(ref _lastBarrier);
        var barrier = _barriers[number] = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Send(Realtime.Barrier, number);
        return Task.WhenAny(barrier.Task, _life);
    }

    private static HubConnection Build(Uri server, string token, Action<HeardSocket> opened)
    {
        var hub = new HubConnectionBuilder()
            .WithUrl(new Uri(server, Routes.Realtime), HttpTransportType.WebSockets, options =>
            {
                options.SkipNegotiation = true;
                options.WebSocketFactory = async (context, cancel) =>
                {
                    var socket = new ClientWebSocket();
                    socket.Options.Proxy = server.IsLoopback ? null : socket.Options.Proxy;
                    socket.Options.SetRequestHeader("Authorization", $"Bearer {token}");
                    await socket.ConnectAsync(context.Uri, cancel).ConfigureAwait(false);
                    var heard = new HeardSocket(socket);
                    opened(heard);
                    return heard;
                };
            })
            .AddJsonProtocol(json => json.PayloadSerializerOptions.DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)
            .Build();

        // Only whole messages count for the framework: the link listens for bytes itself.
        hub.ServerTimeout = TimeSpan.FromDays(1);
        return hub;
    }

    /// <summary>Gives the link up once the server has sent nothing for a while.</summary>
    private async Task ListenAsync(HeardSocket socket)
    {
        try
        {
            while (socket.Silence < _longestSilence)
            {
                await Task.Delay(ListenEvery, _closing.Token).ConfigureAwait(false);
            }

            await _closing.CancelAsync().ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            // Closed meanwhile.
        }
    }
}
