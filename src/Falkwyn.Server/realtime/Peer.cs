using System.Runtime.CompilerServices;
using System.Text;
using System.Threading.Channels;
using Falkwyn.Cloud.Wire;
using Microsoft.AspNetCore.SignalR;

namespace Falkwyn.Server;

/// <summary>
/// One connected phone. Sending never waits, so a slow phone holds up nobody; one that falls too far behind, in messages or in bytes,
/// or that holds the most once its account's or the server's backlog has grown past its bound, is dropped, and catches up when it
/// reconnects. Dropping it cuts its connection at once, and the message that was on its way when it was dropped stays counted until
/// the connection has ended, as until then the connection's buffers hold it.
/// </summary>
internal sealed class Peer(string session, RealtimeLimits limits, Backlog backlog, Action abort)
{
    private const int MaxUnsent = 10_000;
    private const int MaxUnanswered = 256;

    private static readonly ConditionalWeakTable<string, StrongBox<long>> WireSizes = [];

    private readonly Channel<(Update Update, long Bytes, Backlog Backlog)> _unsent =
        Channel.CreateBounded<(Update, long, Backlog)>(new BoundedChannelOptions(MaxUnsent) { SingleReader = true, SingleWriter = true });

    private readonly Lock _lock = new();
    private long _unsentBytes;
    private volatile bool _dropped;
    private bool _ended;
    private (long Bytes, Backlog Backlog)? _held;
    private ITimer? _closing;

    public string Session => session;

    /// <summary>Whether it was dropped because too much waited for it.</summary>
    public bool FellBehind { get; private set; }

    /// <summary>Whether it has been cut off, or has closed.</summary>
    public bool IsDropped => _dropped;

    /// <summary>What waits for it, including the message on its way, and once it is dropped what its connection still holds.</summary>
    public long UnsentBytes => Interlocked.Read(ref _unsentBytes);

    /// <summary>What its session said when last looked up; good until a guard fires or it expires.</summary>
    public (string Uid, DateTimeOffset Expires)? User { get; set; }

    /// <summary>Its account's share of the server while it is served; until then, and after, its watches are refused.</summary>
    public UserSockets? Owner { get; set; }

    /// <summary>
    /// Whether its account had no room for it. Decided as its arrival is stored, so a write stored in the same batch asks this: it
    /// is stored before the arrival is announced, and the phone is no longer served once it has left or its session has ended.
    /// </summary>
    public bool TurnedAway { get; set; }

    /// <summary>Where what waits for it is counted: its account's backlog once it is served, the server's before.</summary>
    public Backlog Backlog { get; set; } = backlog;

    /// <summary>Its watches by the ids of their listeners; one watch may have several. Like all state of a peer, touched on the
    /// database thread only.</summary>
    public Dictionary<long, Watch> Watches { get; } = [];

    /// <summary>The same watches by their nodes.</summary>
    public Dictionary<TreePath, Watch> Nodes { get; } = [];

    /// <summary>Watches of the server's own, on the nodes whose change may end the phone's rights.</summary>
    public List<Watch> Guards { get; } = [];

    /// <summary>
    /// The lane of its requests on the database thread: its account's, as its session said when it arrived, or that of all sockets
    /// without a valid session.
    /// </summary>
    public object? Lane { get; set; }

    /// <summary>Bounds the requests that one phone can have queued.</summary>
    public SemaphoreSlim Turns { get; } = new(MaxUnanswered);

    /// <summary>Queues the update. A single one larger than a bound still goes, if nothing else waits for this phone.</summary>
    public void Send(Update update)
    {
        var (bytes, counted) = (BytesOf(update), Backlog);
        var waiting = Interlocked.Add(ref _unsentBytes, bytes) - bytes;
        counted.Add(bytes);
        if ((waiting > 0 && waiting + bytes > limits.BytesWaitingForASocket) || !_unsent.Writer.TryWrite((update, bytes, counted)))
        {
            Sent(bytes, counted);
            FallBehind();
            return;
        }

        counted.Shed();
    }

    /// <summary>Cuts the connection because too much waits for it.</summary>
    public void FallBehind()
    {
        FellBehind = true;
        Drop();
    }

    /// <summary>Cuts the connection once the phone has had some time to hear why; sooner if it is dropped or closes.</summary>
    public void CloseAfter(TimeSpan grace, TimeProvider clock) =>
        _closing ??= clock.CreateTimer(_ => Drop(), null, grace, Timeout.InfiniteTimeSpan);

    /// <summary>Cuts the connection. The phone reconnects, and sends again whatever was not answered.</summary>
    public void Drop()
    {
        _dropped = true;
        if (_unsent.Writer.TryComplete())
        {
            // A connection that has ended is not there to cut, and what it belonged to may already serve another.
            lock (_lock)
            {
                if (!_ended)
                {
                    abort();
                }
            }
        }
    }

    /// <summary>Tells that the connection has ended and let go of its buffers: what they held is given back.</summary>
    public void Ended()
    {
        (long Bytes, Backlog Backlog)? held;
        lock (_lock)
        {
            (_ended, held, _held) = (true, _held, null);
        }

        if (held is var (bytes, counted))
        {
            counted.Hold(-bytes);
            Sent(bytes, counted);
        }
    }

    public async Task PumpAsync(IClientProxy phone)
    {
        try
        {
            await foreach (var (update, bytes, counted) in _unsent.Reader.ReadAllAsync())
            {
                var wasDropped = _dropped;
                await phone.SendAsync(Realtime.Receive, update);

                // Cut off while it was on its way: it is in the connection's buffers until the connection ends. One that began after
                // the cut was not written at all.
                if (wasDropped || !Hold(bytes, counted))
                {
                    Sent(bytes, counted);
                }
            }
        }
        finally
        {
            Drop();
            _closing?.Dispose();

            // What a dropped phone never took is given back at once.
            while (_unsent.Reader.TryRead(out var left))
            {
                Sent(left.Bytes, left.Backlog);
            }
        }
    }

    // About what the message holds of the server: its paths and values are nearly all of it. A text waits in memory at two bytes a
    // character, shared with the other sockets that follow the node until they have sent it or are dropped, and then takes its
    // length on the wire for this socket alone; each socket is charged the larger, so that the bounds hold whoever is left. A large
    // value waits as its tree, which holds its texts the same way, and is written into the socket's blocks only as it is sent, as
    // a text in which each character of its JSON takes a byte, or two where it is escaped: two bytes for each is charged for both.
    private static long BytesOf(Update update) =>
        64 + (update.Patches?.Sum(patch => 16 + BytesOf(patch.Path) + (patch.Value is { } tree ? 2 * tree.Size : BytesOf(patch.Json))) ?? 0)
        + (32L * (update.Watches?.Count ?? 0));

    // A long text is measured once, for all the sockets that it is sent to.
    private static long BytesOf(string text) => Math.Max(
        2L * text.Length,
        text.Length < 4096 ? EscapedBytes(text) : WireSizes.GetValue(text, static text => new StrongBox<long>(EscapedBytes(text))).Value);

    // As the protocol writes it: in UTF-8, a quote or backslash behind a backslash, a control character as six.
    private static long EscapedBytes(string text)
    {
        var span = text.AsSpan();
        var bytes = (long)Encoding.UTF8.GetByteCount(span) + span.Count('"') + span.Count('\\');
        for (var rest = span; rest.IndexOfAnyInRange('\0', '\u001f') is var at and >= 0; rest = rest[(at + 1)..])
        {
            bytes += 5;
        }

        return bytes;
    }

    private bool Hold(long bytes, Backlog counted)
    {
        lock (_lock)
        {
            if (!_dropped || _ended)
            {
                return false;
            }

            _held = (bytes, counted);
            counted.Hold(bytes);
            return true;
        }
    }

    private void Sent(long bytes, Backlog counted)
    {
        Interlocked.Add(ref _unsentBytes, -bytes);
        counted.Add(-bytes);
    }
}
