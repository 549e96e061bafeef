using Falkwyn.Cloud.Wire;
using Microsoft.AspNetCore.SignalR;

namespace Falkwyn.Server;

/// <summary>The phones' socket. Its methods only queue the request; the answer comes later, as an <see cref="Update"/>.</summary>
internal sealed class RealtimeHub(RealtimeService service) : Hub
{
    private Peer Peer => (Peer)Context.Items[typeof(Peer)]!;

    public override Task OnConnectedAsync()
    {
        Context.Items[typeof(Peer)] = new Peer(Context.GetHttpContext()!.Request.SessionId(), service.Limits, service.Backlog, Context.Abort);
        _ = Peer.PumpAsync(Clients.Caller);
        return service.JoinAsync(Peer);
    }

    public override Task OnDisconnectedAsync(Exception? exception) => service.LeaveAsync(Peer);

    public Task Watch(WatchRequest?[]? requests) => service.WatchAsync(Peer, [.. requests?.OfType<WatchRequest>() ?? []]);

    public Task Unwatch(long id) => service.UnwatchAsync(Peer, id);

    public Task Write(WriteRequest? request) => request is null ? Task.CompletedTask : service.WriteAsync(Peer, request);

    public Task Barrier(long number) => service.BarrierAsync(Peer, number);
}
