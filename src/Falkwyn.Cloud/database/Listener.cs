namespace Falkwyn.Cloud;

/// <summary>One listener or read: what it watches, and what it was last told.</summary>
internal sealed class Listener(long id, Listener.Kinds kind, TreePath path, Query query)
{
    private Tree? _node;
    private Tree? _told;

    public enum Kinds
    {
        Value,
        ChildAdded,
        ChildChanged,

        /// <summary>Told once, and then kept for a while, so that a listener added on the strength of the read misses nothing.</summary>
        Read,
    }

    public long Id => id;

    public Kinds Kind => kind;

    public TreePath Path => path;

    public required Action<Snapshot> Changed { get; init; }

    public required Action<CloudException> Failed { get; init; }

    /// <summary>Whether the phone holds the node's value.</summary>
    public bool IsOpen { get; set; }

    /// <summary>Whether its owner has let go, which also silences the events already queued.</summary>
    public bool IsCancelled { get; set; }

    /// <summary>The node as it stood when last looked at; for a read, what was read.</summary>
    public Tree? Node => _node;

    public ITimer? Expiry { get; set; }

    /// <summary>Makes changes count from this value of the node.</summary>
    public void StartFrom(Tree node)
    {
        _node = node;
        _told = query.Select(path.Key, node).Value;
    }

    /// <summary>The events that lead from what it was last told to this state of the whole tree.</summary>
    public Snapshot[] Advance(Tree root)
    {
        var node = root.At(path);
        if (ReferenceEquals(node, _node) || (kind == Kinds.Read && _node is not null))
        {
            return [];
        }

        var before = _told;
        var now = query.Select(path.Key, node);
        (_node, _told) = (node, now.Value);
        return kind switch
        {
            Kinds.ChildAdded => now.ChildrenThat(before ?? Tree.Absent, static (old, _) => !old.Exists),
            Kinds.ChildChanged => now.ChildrenThat(before ?? Tree.Absent, static (old, child) => old.Exists && !old.Equals(child)),
            _ => now.Value.Equals(before) ? [] : [now],
        };
    }
}
