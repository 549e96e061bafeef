namespace Falkwyn.Server;

/// <summary>
/// Builds the tree from its rows, one plain value each, as the file hands them over in the order of their paths: every map whole
/// once its last row has passed, so that reading a large tree costs about as much as its rows do. Keys that recur, as the same
/// fields of many records do, are kept once.
/// </summary>
internal sealed class RowTree
{
    private readonly Dictionary<string, string> _keys = new(StringComparer.Ordinal);

    // The maps still open, from the root down, each with the children met so far.
    private readonly List<(string Key, List<(string Key, Tree Value)> Children)> _open = [("", [])];

    // A plain value at the root, which is the whole tree.
    private Tree? _plain;

    /// <summary>Adds a row. Rows of one map follow each other, as they do in any order of the paths' texts.</summary>
    public void Add(string path, string json)
    {
        try
        {
            if (path.Length == 0)
            {
                _plain = Tree.Parse(json);
                return;
            }

            // The keys that it shares with the maps still open are compared where they lie in the text; only new ones are kept.
            var rest = path.AsSpan();
            var depth = 1;
            for (var slash = rest.IndexOf('/'); slash >= 0 && depth < _open.Count && rest[..slash].SequenceEqual(_open[depth].Key); slash = rest.IndexOf('/'))
            {
                rest = rest[(slash + 1)..];
                depth++;
            }

            Close(depth);
            for (var slash = rest.IndexOf('/'); slash >= 0; slash = rest.IndexOf('/'))
            {
                _open.Add((Keep(rest[..slash]), []));
                rest = rest[(slash + 1)..];
            }

            if (_open.Count > TreePath.MaxDepth)
            {
                throw new CloudException(CloudError.InvalidArgument, "The path is too deep.");
            }

            _open[^1].Children.Add((Keep(rest), Tree.Parse(json)));
        }
        catch (CloudException error)
        {
            throw new InvalidDataException($"The stored node \"{path}\" is damaged: {error.Message}", error);
        }
    }

    /// <summary>The tree of all the rows added.</summary>
    public Tree Build()
    {
        Close(1);
        var root = _plain ?? Tree.Of(_open[0].Children);
        _open[0].Children.Clear();
        _keys.Clear();
        return root;
    }

    // Closes the maps below this depth, each into its parent.
    private void Close(int depth)
    {
        while (_open.Count > depth)
        {
            var (key, children) = _open[^1];
            _open.RemoveAt(_open.Count - 1);
            _open[^1].Children.Add((key, Tree.Of(children)));
        }
    }

    private string Keep(ReadOnlySpan<char> key)
    {
        var keys = _keys.GetAlternateLookup<ReadOnlySpan<char>>();
        if (!keys.TryGetValue(key, out var kept))
        {
            kept = key.ToString();
            keys[key] = TreePath.IsKey(kept)
                ? kept
                : throw new CloudException(CloudError.InvalidArgument, "A key is empty, too long or holds an illegal character.");
        }

        return kept;
    }
}
