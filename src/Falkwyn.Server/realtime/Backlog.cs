namespace Falkwyn.Server;

/// <summary>
/// The bytes that wait to be sent to the sockets of one account, or of the whole server, which it counts in too; and the sockets
/// that share its bound.
/// </summary>
internal sealed class Backlog(long limit, Backlog? whole = null)
{
    private readonly HashSet<Peer> _sockets = [];
    private long _bytes;
    private long _held;

    public long Bytes => Interlocked.Read(ref _bytes);

    /// <summary>Of those, what the connections of sockets already cut still hold.</summary>
    public long Held => Interlocked.Read(ref _held);

    /// <summary>Counts bytes that begin to wait, or with a negative number, those that no longer do.</summary>
    public void Add(long bytes)
    {
        Interlocked.Add(ref _bytes, bytes);
        whole?.Add(bytes);
    }

    /// <summary>Counts bytes, already counted, that a cut socket's connection holds until it ends; or no longer does.</summary>
    public void Hold(long bytes)
    {
        Interlocked.Add(ref _held, bytes);
        whole?.Hold(bytes);
    }

    /// <summary>Counts a socket that begins to share the bound.</summary>
    public void Join(Peer peer)
    {
        lock (_sockets)
        {
            _sockets.Add(peer);
        }
    }

    /// <summary>Counts a socket that no longer shares the bound.</summary>
    public void Leave(Peer peer)
    {
        lock (_sockets)
        {
            _sockets.Remove(peer);
        }
    }

    /// <summary>
    /// Once the bound is passed, cuts off the sockets that hold the most, one after the other, until what waits for those left is
    /// within it again; then does the same for the whole server. A socket that keeps up, with a message or two on the way, goes only
    /// after every socket that holds more than it does. What a socket already cut still holds counts until its connection has
    /// ended, which it does at once: it is memory all the same. But as cutting another frees nothing of it, no socket goes that
    /// holds no more than its even share of the bound, so that a flood of sockets cut at once takes no phone that keeps up with it.
    /// </summary>
    public void Shed()
    {
        if (Bytes > limit)
        {
            lock (_sockets)
            {
                var held = _sockets.Where(peer => !peer.IsDropped).Select(peer => (Peer: peer, Bytes: peer.UnsentBytes)).ToList();
                var left = held.Sum(socket => socket.Bytes) + Held;
                var share = limit / Math.Max(1, _sockets.Count);
                foreach (var (peer, bytes) in held.OrderByDescending(socket => socket.Bytes))
                {
                    if (left <= limit || bytes <= share)
                    {
                        break;
                    }

                    peer.FallBehind();
                    left -= bytes;
                }
            }
        }

        whole?.Shed();
    }
}
