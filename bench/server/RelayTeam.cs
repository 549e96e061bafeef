/*
 * Forms one team by opening its connections in turn and putting each in the same hub group, after
 * which Write sends from the first and the other five add their receipts to the shared Latencies.
 */
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;

namespace Falkwyn.Bench;

/// <summary>Six bare connections to the <see cref="RelayHost"/>.</summary>
internal sealed class RelayTeam(string group, List<HubConnection> phones) : IBenchTeam
{
    public static async Task<IBenchTeam> JoinAsync(Uri server, int number, Latencies latencies)
    {
        var group = $"team{number}";
        var phones = new List<HubConnection>();
        while (phones.Count < IBenchTeam.Size)
        {
            var phone = new HubConnectionBuilder()
                .WithUrl(server, HttpTransportType.WebSockets, options => options.SkipNegotiation = true)
                .Build();
            phone.On<long>(nameof(RelayHost.Relay), latencies.Add);
            await phone.StartAsync();
            // InvokeAsync waits until the hub has run Join, so the group is complete before any
            // write.
            await phone.InvokeAsync(nameof(RelayHost.Join), group);
            phones.Add(phone);
        }

        return new RelayTeam(group, phones);
    }

    /// <summary>
    /// Sent from the pool, so the caller's steady pace does not wait for it.
    /// </summary>
    public void Write(long sentAt) => Task.Run(() => phones[0].SendAsync(nameof(RelayHost.Relay), group, sentAt));

    public async ValueTask DisposeAsync() => await Task.WhenAll(phones.Select(phone => phone.DisposeAsync().AsTask()));
}
