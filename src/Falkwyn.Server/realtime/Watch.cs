namespace Falkwyn.Server;

/// <summary>A phone's interest in a node. Without an id it is a guard, which delivers nothing.</summary>
internal sealed class Watch(Peer peer, TreePath path, long? id)
{
    public Peer Peer => peer;

    public TreePath Path => path;

    public long? Id => id;
}
