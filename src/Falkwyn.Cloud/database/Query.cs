using System.Globalization;

namespace Falkwyn.Cloud;

/// <summary>A node, or a selection of its children. The phone makes the selection, so it holds for pending writes too.</summary>
public sealed record Query(string Path)
{
    /// <summary>A path within each child. Values sort absent, false, true, numbers, texts, the rest; ties keep the key order.</summary>
    public string? OrderBy { get; init; }

    /// <summary>Leaves out the children whose order value (their key, without <see cref="OrderBy"/>) sorts below this number.</summary>
    public double? StartAt { get; init; }

    /// <summary>Keeps only the children whose order value is this boolean.</summary>
    public bool? EqualTo { get; init; }

    public int? LimitToFirst { get; init; }

    public static implicit operator Query(string path) => new(path);

    internal Snapshot Select(string key, Tree node) =>
        this is { OrderBy: null, StartAt: null, EqualTo: null, LimitToFirst: null } ? new Snapshot(key, node) : SelectChildren(key, node);

    private Snapshot SelectChildren(string key, Tree node)
    {
        var field = OrderBy is null ? null : TreePath.Parse(OrderBy);
        var order = Comparer<Tree>.Create(Compare);
        var selected = node.Children
            .Select(child => new Snapshot(child.Key, child.Value))
            .Select(child => (Child: child, Rank: field is null ? AsValue(child.Key) : child.Value.At(field)))
            .Where(entry => StartAt is not { } start || order.Compare(entry.Rank, start) >= 0)
            .Where(entry => EqualTo is null || entry.Rank.Bool == EqualTo)
            .OrderBy(entry => entry.Rank, order)
            .Take(LimitToFirst ?? int.MaxValue)
            .Select(entry => entry.Child)
            .ToList();
        return new Snapshot(key, Tree.Of(selected.Select(child => (child.Key, child.Value))), selected);
    }

    private static Tree AsValue(string key) =>
        long.TryParse(key, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) ? (Tree)number : key;

    private static int Compare(Tree a, Tree b) =>
        Kind(a) != Kind(b) ? Kind(a) - Kind(b)
        : a.Number is { } number ? number.CompareTo(b.Number)
        : string.CompareOrdinal(a.Text, b.Text);

    private static int Kind(Tree value) => value switch
    {
        { Exists: false } => 0,
        { Bool: false } => 1,
        { Bool: true } => 2,
        { Number: not null } => 3,
        { Text: not null } => 4,
        _ => 5,
    };
}
