using System.Threading.Channels;
using Falkwyn.Cloud.Wire;
using Microsoft.AspNetCore.SignalR;

namespace Falkwyn.Server;

/// <summary>One connected phone. Sending never waits, so a slow phone holds up nobody; one that falls too far behind is dropped.</summary>
internal sealed class Peer(string session, Action abort)
{
    private const int MaxUnsent = 10_000;
    private const int MaxUnanswered = 256;

    private readonly Channel<Update> _unsent =
        Channel.CreateBounded<Update>(new BoundedChannelOptions(MaxUnsent) { SingleReader = true, SingleWriter = true });

    public string Session => session;

    /// <summary>What its session said when last looked up; good until a guard fires or it expires.</summary>
    public (string Uid, DateTimeOffset Expires)? User { get; set; }

    /// <summary>Its watches by id. Like all state of a peer, touched on the database thread only.</summary>
    public Dictionary<long, Watch> Watches { get; } = [];

    /// <summary>Watches of the server's own, on the nodes whose change may end the phone's rights.</summary>
    public List<Watch> Guards { get; } = [];

    /// <summary>Bounds the requests that one phone can have queued.</summary>
    public SemaphoreSlim Turns { get; } = new(MaxUnanswered);

    public void Send(Update update)
    {
        if (!_unsent.Writer.TryWrite(update))
        {
            Drop();
        }
    }

    /// <summary>Cuts the connection. The phone reconnects, and sends again whatever was not answered.</summary>
    public void Drop()
    {
        if (_unsent.Writer.TryComplete())
        {
            abort();
        }
    }

    public async Task PumpAsync(IClientProxy phone)
    {
        try
        {
            await foreach (var update in _unsent.Reader.ReadAllAsync())
            {
                await phone.SendAsync(Realtime.Receive, update);
            }
        }
        finally
        {
            Drop();
        }
    }
}
