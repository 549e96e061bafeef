using System.Buffers;
using System.Diagnostics.CodeAnalysis;

namespace Falkwyn.Cloud;

/// <summary>A checked location in the tree. Making one from illegal text throws <see cref="CloudException"/> (invalid argument).</summary>
public sealed class TreePath : IEquatable<TreePath>
{
    public const int MaxDepth = 32;
    public const int MaxKeyLength = 200;

    private static readonly SearchValues<char> Illegal =
        SearchValues.Create([.. @"/\.#$[]", .. Enumerable.Range(0, ' ').Select(control => (char)control)]);

    private static readonly Comparer<TreePath> ParentsFirst =
        Comparer<TreePath>.Create((a, b) => a.Keys.SequenceCompareTo(b.Keys, StringComparer.Ordinal));

    private readonly string[] _keys;
    private string? _text;

    private TreePath(string[] keys, string? text = null) => (_keys, _text) = (keys, text);

    public static TreePath Root { get; } = new([]);

    /// <summary>The keys from the root down, ready for list patterns.</summary>
    public ReadOnlySpan<string> Keys => _keys;

    public int Depth => _keys.Length;

    /// <summary>The last key; empty at the root.</summary>
    public string Key => Depth == 0 ? "" : _keys[^1];

    public static implicit operator TreePath(string text) => Parse(text);

    /// <summary>Appends exactly one key, so an id from outside can never add levels.</summary>
    public static TreePath operator /(TreePath parent, string key) => Checked([.. parent._keys, CheckKey(key)]);

    public static TreePath Parse(string text) => text.Length == 0 ? Root : Checked(CheckKeys(text.Split('/')), text);

    public static bool IsKey([NotNullWhen(true)] string? key) =>
        key is { Length: > 0 and <= MaxKeyLength }
        && !key.AsSpan().ContainsAny(Illegal)
        && !key.AsSpan().ContainsAnyInRange('\ud800', '\udfff');

    /// <summary>The paths that lie within no other of them, each once.</summary>
    public static List<TreePath> Outermost(IEnumerable<TreePath> paths)
    {
        var outermost = new List<TreePath>();
        foreach (var path in paths.Order(ParentsFirst))
        {
            if (outermost is not [.., var last] || !last.Contains(path))
            {
                outermost.Add(path);
            }
        }

        return outermost;
    }

    /// <summary>The path one key below, for a key that a tree already holds, which is legal and leaves room for it.</summary>
    internal TreePath Child(string key) => new([.. _keys, key]);

    /// <summary>The ancestor that has this many keys.</summary>
    public TreePath Take(int depth) => new(_keys[..depth]);

    /// <summary>Whether <paramref name="other"/> is this path or lies below it.</summary>
    public bool Contains(TreePath other) => other.Keys.StartsWith(Keys);

    public bool Equals(TreePath? other) => other is not null && Keys.SequenceEqual(other.Keys);

    public override bool Equals(object? obj) => Equals(obj as TreePath);

    public override int GetHashCode() => ToString().GetHashCode();

    public override string ToString() => _text ??= string.Join('/', _keys);

    internal static string CheckKey(string key) =>
        IsKey(key) ? key : throw new CloudException(CloudError.InvalidArgument, "A key is empty, too long or holds an illegal character.");

    private static string[] CheckKeys(string[] keys)
    {
        Array.ForEach(keys, static key => CheckKey(key));
        return keys;
    }

    private static TreePath Checked(string[] keys, string? text = null) =>
        keys.Length <= MaxDepth ? new(keys, text) : throw new CloudException(CloudError.InvalidArgument, "The path is too deep.");
}
