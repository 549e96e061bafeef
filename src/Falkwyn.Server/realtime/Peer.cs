using System.Threading.Channels;
using Falkwyn.Cloud.Wire;
using Microsoft.AspNetCore.SignalR;

namespace Falkwyn.Server;

/// <summary>
/// One connected phone. Sending never waits, so a slow phone holds up nobody; one that falls too far behind, in messages or in bytes,
/// is dropped, and catches up when it reconnects.
/// </summary>
internal sealed class Peer(string session, Action abort)
{
    private const int MaxUnsent = 10_000;
    private const long MaxUnsentBytes = 16 * 1024 * 1024;
    private const int MaxUnanswered = 256;

    private readonly Channel<(Update Update, long Bytes)> _unsent =
        Channel.CreateBounded<(Update, long)>(new BoundedChannelOptions(MaxUnsent) { SingleReader = true, SingleWriter = true });

    private long _unsentBytes;

    public string Session => session;

    /// <summary>What its session said when last looked up; good until a guard fires or it expires.</summary>
    public (string Uid, DateTimeOffset Expires)? User { get; set; }

    /// <summary>Its watches by id. Like all state of a peer, touched on the database thread only.</summary>
    public Dictionary<long, Watch> Watches { get; } = [];

    /// <summary>Watches of the server's own, on the nodes whose change may end the phone's rights.</summary>
    public List<Watch> Guards { get; } = [];

    /// <summary>Bounds the requests that one phone can have queued.</summary>
    public SemaphoreSlim Turns { get; } = new(MaxUnanswered);

    /// <summary>Queues the update. A single one larger than the bound still goes, if nothing else waits.</summary>
    public void Send(Update update)
    {
        var bytes = BytesOf(update);
        var waiting = Interlocked.Add(ref _unsentBytes, bytes) - bytes;
        if ((waiting > 0 && waiting + bytes > MaxUnsentBytes) || !_unsent.Writer.TryWrite((update, bytes)))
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
            await foreach (var (update, bytes) in _unsent.Reader.ReadAllAsync())
            {
                await phone.SendAsync(Realtime.Receive, update);
                Interlocked.Add(ref _unsentBytes, -bytes);
            }
        }
        finally
        {
            Drop();
        }
    }

    // About what the message takes on the wire; the paths and values are nearly all of it.
    private static long BytesOf(Update update) =>
        64 + (update.Patches?.Sum(patch => 16L + patch.Path.Length + patch.Json.Length) ?? 0) + (32L * (update.Watches?.Count ?? 0));
}
