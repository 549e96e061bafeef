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

    /// <summary>
    /// The commit in the fewest characters of paths and values: each node replaced as the one value that it holds now, unless what
    /// differs within it takes less, as when a few values of a large node changed. Applied in order, these lead to the same tree.
    /// </summary>
    public IEnumerable<TreeChange> Told => Replaced.SelectMany(node =>
        node.Leaves.Count > 1 && LongerThan(node.Leaves, node.Node.After.Size) ? [node.Node] : node.Leaves);

    // Whether the changes one by one, each with its path, take more than so many characters; counted no further than that.
    private static bool LongerThan(IReadOnlyList<TreeChange> changes, long length)
    {
        var total = 0L;
        foreach (var change in changes)
        {
            total += 16 + change.Path.Depth + change.After.Size;
            foreach (var key in change.Path.Keys)
            {
                total += key.Length;
            }

            if (total > length)
            {
                return true;
            }
        }

        return false;
    }
}

/// <summary>A node that a write replaced, and the smallest nodes within it that differ; none when it holds what it held before.</summary>
internal sealed record Replacement(TreeChange Node, IReadOnlyList<TreeChange> Leaves);
