/*
 * Hosts a SignalR hub on a free port: connections enter a group through Join, and Relay passes the
 * sender's timestamp untouched to the others there, which work out the time taken.
 */
using Falkwyn.Server;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.DependencyInjection;

namespace Falkwyn.Bench;

/// <summary>The least that a server could do: pass a message on to the sender's group.</summary>
internal sealed class RelayHost : Hub
{
    public static async Task<(Uri Address, IAsyncDisposable Server)> StartAsync()
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrel().UseUrls(ServerOptions.AnyFreePort);
        builder.Services.AddSignalR();
        var app = builder.Build();
        app.MapHub<RelayHost>("relay");
        await app.StartAsync();
        // The port is picked when the server binds, so the address is read only after the start.
        return (new Uri($"{app.Urls.First()}/relay"), app);
    }

    public Task Join(string group) => Groups.AddToGroupAsync(Context.ConnectionId, group);

    public Task Relay(string group, long sentAt) => Clients.OthersInGroup(group).SendAsync(nameof(Relay), sentAt);
}
