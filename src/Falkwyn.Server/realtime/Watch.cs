namespace Falkwyn.Server;

/// <summary>
/// A phone's interest in a node, under the ids of all its listeners there, so that a phone that asks for one node many times costs a
/// change no more than once. Without ids it is a guard, which delivers nothing.
/// </summary>
internal sealed class Watch(Peer peer, TreePath path, bool isGuard = false)
{
    public Peer Peer => peer;

    public TreePath Path => path;

    public bool IsGuard => isGuard;

    public HashSet<long> Ids { get; } = [];
}
