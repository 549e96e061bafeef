namespace Falkwyn.Server;

/// <summary>A phone's interest in a node. Without an id it is a guard, which delivers nothing.</summary>
internal sealed record Watch(Peer Peer, TreePath Path, long? Id);
