/*
 * Keeps each watch at the node of its path, and finds those that a change touches. Adding creates
 * the nodes on the way down, and removing prunes the ones left empty. Matching walks down the
 * change's path, then on below it only where a watched child differs.
 */
namespace Falkwyn.Server;

/// <summary>All watches, arranged like the tree, so that a change meets only those that it concerns.</summary>
internal sealed class WatchIndex
{
    private readonly Dictionary<string, WatchIndex> _below = [];
    private readonly HashSet<Watch> _here = [];

    public void Add(Watch watch)
    {
        var node = this;
        foreach (var key in watch.Path.Keys)
        {
            node = node._below.TryGetValue(key, out var next) ? next : node._below[key] = new WatchIndex();
        }

        // Held by reference, so removal needs this same instance.
        node._here.Add(watch);
    }

    public void Remove(Watch watch) => Remove(watch, watch.Path.Keys);

    /// <summary>Calls back for each watch whose node the change alters, with the part of the change that the watch may see.</summary>
    public void Match(TreeChange change, Action<Watch, TreeChange> found)
    {
        var node = this;
        foreach (var key in change.Path.Keys)
        {
            // A watch above the changed node gets the whole change: one at a/b reaches watches at
            // the root and at a here, and those at a/b in MatchWithin.
            node.Report(change, found);
            if (!node._below.TryGetValue(key, out node))
            {
                return;
            }
        }

        node.MatchWithin(change, found);
    }

    private void MatchWithin(TreeChange change, Action<Watch, TreeChange> found)
    {
        Report(change, found);
        foreach (var (key, node) in _below)
        {
            // An equal child is skipped with all the watches below it.
            if (!change.Before[key].Equals(change.After[key]))
            {
                node.MatchWithin(new TreeChange(change.Path / key, change.Before[key], change.After[key]), found);
            }
        }
    }

    private void Report(TreeChange change, Action<Watch, TreeChange> found)
    {
        // The callback must not add a new watch here, or the enumeration throws.
        foreach (var watch in _here)
        {
            found(watch, change);
        }
    }

    private void Remove(Watch watch, ReadOnlySpan<string> keys)
    {
        if (keys.IsEmpty)
        {
            _here.Remove(watch);
        }
        else if (_below.TryGetValue(keys[0], out var node))
        {
            node.Remove(watch, keys[1..]);
            // Checked after the recursion, so emptied nodes go from the deepest up.
            if (node._here.Count == 0 && node._below.Count == 0)
            {
                _below.Remove(keys[0]);
            }
        }
    }
}
