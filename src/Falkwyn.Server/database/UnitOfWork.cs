namespace Falkwyn.Server;

/// <summary>Reads and writes that become one commit, or nothing if the work throws. No other work runs meanwhile.</summary>
public sealed class UnitOfWork(Tree before, DateTimeOffset now)
{
    private readonly List<TreePath> _written = [];

    public Tree Before { get; } = before;

    /// <summary>The whole tree with the writes made so far.</summary>
    public Tree After { get; private set; } = before;

    public DateTimeOffset Now { get; } = now;

    public Tree Get(TreePath path) => After.At(path);

    public void Set(TreePath path, Tree value)
    {
        _written.Add(FirstLeafOn(path));
        After = After.With(path, value);
    }

    public void Delete(TreePath path) => Set(path, Tree.Absent);

    /// <summary>Takes back every write made so far.</summary>
    public void Discard()
    {
        _written.Clear();
        After = Before;
    }

    /// <summary>What differs between <see cref="Before"/> and <see cref="After"/>, as nodes that do not overlap.</summary>
    public IReadOnlyList<TreeChange> Changes() => [.. Replaced().SelectMany(node => node.Leaves)];

    /// <summary>The outermost nodes written that differ now, each with what differs within it.</summary>
    internal IReadOnlyList<Replacement> Replaced() =>
    [
        .. TreePath.Outermost(_written)
            .Select(path => (Path: path, Before: Before.At(path), After: After.At(path)))
            .Select(node => new Replacement(new TreeChange(node.Path, node.Before, node.After), Tree.Diff(node.Path, node.Before, node.After)))
            .Where(node => node.Leaves.Count > 0),
    ];

    // A write below a plain value replaces that value, so the change begins there.
    private TreePath FirstLeafOn(TreePath path)
    {
        var node = After;
        var depth = 0;
        while (depth < path.Depth && node.IsMap)
        {
            node = node[path.Keys[depth++]];
        }

        return node.Exists && depth < path.Depth ? path.Take(depth) : path;
    }
}
