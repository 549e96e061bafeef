namespace Falkwyn.Server;

/// <summary>
/// The bytes that wait to be sent to the sockets of one account, or of the whole server, which it counts in too; and how many
/// sockets share its bound.
/// </summary>
internal sealed class Backlog(long limit, Backlog? whole = null)
{
    private long _bytes;

    public long Bytes => Interlocked.Read(ref _bytes);

    /// <summary>The sockets served; touched on the database thread only.</summary>
    public int Sockets { get; private set; }

    /// <summary>
    /// Whether a socket for which so much would wait takes more than its share of a bound that is passed. One that keeps up, with a
    /// message or two on the way, stays; those that have let the most pile up go, and with them what holds the bound down.
    /// </summary>
    public bool Crowds(long waiting) => (Bytes > limit && waiting > limit / Math.Max(1, Sockets)) || whole?.Crowds(waiting) == true;

    /// <summary>Counts bytes that begin to wait, or with a negative number, those that no longer do.</summary>
    public void Add(long bytes)
    {
        Interlocked.Add(ref _bytes, bytes);
        whole?.Add(bytes);
    }

    /// <summary>Counts a socket that begins to be served, or with -1, one that no longer is.</summary>
    public void Serve(int sockets)
    {
        Sockets += sockets;
        whole?.Serve(sockets);
    }
}
