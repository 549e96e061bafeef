namespace Falkwyn.Server;

/// <summary>The bytes that wait to be sent to the sockets of one account, or of the whole server, which it counts in too.</summary>
internal sealed class Backlog(long limit, Backlog? whole = null)
{
    private long _bytes;

    public long Bytes => Interlocked.Read(ref _bytes);

    public bool IsOver => Bytes > limit || whole?.IsOver == true;

    /// <summary>Counts bytes that begin to wait, or with a negative number, those that no longer do.</summary>
    public void Add(long bytes)
    {
        Interlocked.Add(ref _bytes, bytes);
        whole?.Add(bytes);
    }
}
