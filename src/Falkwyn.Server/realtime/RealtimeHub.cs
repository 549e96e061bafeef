using Falkwyn.Cloud.Wire;
using Microsoft.AspNetCore.SignalR;

namespace Falkwyn.Server;

/// <summary>The phones' socket. Its methods only queue the request; the answer comes later, as an <see cref="Update"/>.</summary>
internal sealed class RealtimeHub(RealtimeService service) : Hub
{
    private Peer Peer => (Peer)Context.Items[typeof(Peer)]!;

    public override Task OnConnectedAsync()
    {
        // Cutting the hub's connection alone leaves a message on its way in its buffers until the socket takes it or the guard
        // closes it, for seconds; cutting the socket too lets go of it at once.
        var (http, context) = (Context.GetHttpContext()!, Context);
        var peer = new Peer(http.Request.SessionId(), service.Limits, service.Backlog, () =>
        {
            context.Abort();
            http.Abort();
        });
        Context.Items[typeof(Peer)] = peer;
        http.Response.OnCompleted(() =>
        {
            peer.Ended();
            return Task.CompletedTask;
        });
        _ = peer.PumpAsync(Clients.Caller);
        return service.JoinAsync(Peer);
    }

    public override Task OnDisconnectedAsync(Exception? exception) => service.LeaveAsync(Peer);

    public Task Watch(WatchRequest?[]? requests) => service.WatchAsync(Peer, [.. requests?.OfType<WatchRequest>() ?? []]);

    public Task Unwatch(long id) => service.UnwatchAsync(Peer, id);

    public Task Write(WriteRequest? request) => request is null ? Task.CompletedTask : service.WriteAsync(Peer, request);

    public Task Barrier(long number) => service.BarrierAsync(Peer, number);
}
