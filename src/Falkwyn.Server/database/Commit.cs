namespace Falkwyn.Server;

/// <summary>
/// A change of the tree, and the whole tree after it: the nodes that its writes replaced, each with the smallest nodes within it
/// that differ (<see cref="Replacement.Leaves"/>), in order.
/// </summary>
internal sealed record Commit(Tree After, IReadOnlyList<Replacement> Replaced)
{
    /// <summary>A commit of these changes, each a node replaced whole.</summary>
    public Commit(Tree after, IEnumerable<TreeChange> changes)
        : this(after, [.. changes.Select(change => new Replacement(change, [change]))])
    {
    }

    /// <summary>A commit that changes nothing.</summary>
    public static Commit Nothing(Tree root) => new(root, Array.Empty<Replacement>());

    /// <summary>The smallest nodes that differ, which do not overlap.</summary>
    public IReadOnlyList<TreeChange> Changes { get; } = Replaced is [var only] ? only.Leaves : [.. Replaced.SelectMany(node => node.Leaves)];
}

/// <summary>A node that a write replaced, and the smallest nodes within it that differ; none when it holds what it held before.</summary>
internal sealed record Replacement(TreeChange Node, IReadOnlyList<TreeChange> Leaves);
