namespace Falkwyn.Cloud;

/// <summary>A node as a read or a listener found it.</summary>
public sealed class Snapshot
{
    private readonly IReadOnlyList<Snapshot>? _selected;

    internal Snapshot(string key, Tree value, IReadOnlyList<Snapshot>? selected = null)
    {
        Key = key;
        Value = value;
        _selected = selected;
    }

    public string Key { get; }

    public Tree Value { get; }

    /// <summary>The children in the query's order.</summary>
    public IEnumerable<Snapshot> Children => _selected ?? Value.Children.Select(child => new Snapshot(child.Key, child.Value));

    /// <summary>The value as JSON text, with the children in the query's order; null for an absent node.</summary>
    public string? Json =>
        !Value.Exists ? null
        : _selected is null ? Value.ToJson()
        : $"{{{string.Join(',', _selected.Select(child => $"{(Tree)child.Key}:{child.Value}"))}}}";

    /// <summary>The children, in order, that pass a test of their earlier value and their present one.</summary>
    internal Snapshot[] ChildrenThat(Tree before, Func<Tree, Tree, bool> test) => _selected is null
        ? [.. Value.Children.Where(child => test(before[child.Key], child.Value)).Select(child => new Snapshot(child.Key, child.Value))]
        : [.. _selected.Where(child => test(before[child.Key], child.Value))];
}
