namespace Falkwyn.Server;

/// <summary>Judges what phones read and write, and applies a write together with all that follows from it.</summary>
internal sealed class Gatekeeper(IAccessRules rules, IEnumerable<IWriteReaction> reactions, RealtimeLimits limits)
{
    public static CloudException Denied() => new(CloudError.PermissionDenied, "Permission denied");

    public bool CanRead(string uid, TreePath path, Tree root) => Sessions.IsVerified(root, uid) && MayRead(uid, path, root);

    /// <summary>For a path that the user could read before. Only the rules can change their mind.</summary>
    public bool CanStillRead(string uid, TreePath path, Tree root) => rules.CanRead(uid, path, root);

    /// <summary>Throws if the write is refused; the caller then discards the work.</summary>
    public void Apply(string uid, WriteEdits request, UnitOfWork work, bool followsRefusal)
    {
        var (edits, expected) = (request.Edits, request.Expected);

        // A phone writes only where it may read. Otherwise the answer to a write would tell it what is stored there.
        // The user is looked up once, not for each path.
        if (!edits.Concat(expected).All(edit => MayRead(uid, edit.Path, work.Before))
            || (edits.Count + expected.Count > 0 && !Sessions.IsVerified(work.Before, uid)))
        {
            throw Denied();
        }

        edits.ForEach(edit => work.Set(edit.Path, edit.Value));

        // Before the rules look at each leaf, so that a write far beyond the bound costs little.
        CheckRoom(edits, work);
        var leaves = Leaves(edits, work);
        if (!expected.TrueForAll(entry => work.Before.At(entry.Path).Equals(entry.Value)))
        {
            throw new CloudException(CloudError.Aborted, "The value has changed meanwhile.");
        }

        if (leaves.Count > 0 && !rules.CanWrite(uid, leaves, work, followsRefusal))
        {
            throw Denied();
        }

        leaves.RemoveAll(leaf => leaf.Before.Equals(leaf.After));
        foreach (var reaction in leaves.Count > 0 ? reactions : [])
        {
            reaction.React(leaves, work);
        }

        CheckRoom(edits, work);
    }

    // What a verified user may read.
    private bool MayRead(string uid, TreePath path, Tree root) =>
        path.Depth > 0 && !Database.Private.Contains(path) && rules.CanRead(uid, path, root);

    /// <summary>
    /// Refuses a write that leaves a team's game larger than its bound, unless it makes it no larger than it was: a full team can
    /// still play on where its writes take the place of what it had. A user's own tree needs none: only the server writes it, and
    /// keeps there an address, a choice and one booking for each game published.
    /// </summary>
    private void CheckRoom(List<(TreePath Path, Tree Value)> edits, UnitOfWork work)
    {
        var teams = edits.Select(edit => edit.Path).Where(path => path is { Depth: >= 2, Keys: ["tgs", ..] });
        foreach (var path in teams.Select(path => path.Take(2)).Distinct())
        {
            var (bound, size) = (limits.StoredOfATeam, work.After.At(path).Size);
            if (size > bound && size > work.Before.At(path).Size)
            {
                throw new CloudException(
                    CloudError.ResourceExhausted,
                    $"The server keeps at most {Megabytes(bound)} for this team's game (Realtime:{nameof(limits.StoredOfATeam)}), and " +
                    "this change would take it past that, so it was not stored. Nothing stored before is lost.");
            }
        }
    }

    private static string Megabytes(long bytes) =>
        bytes % (1024 * 1024) == 0 ? FormattableString.Invariant($"{bytes / (1024 * 1024)} MB") : FormattableString.Invariant($"{bytes:N0} bytes");

    /// <summary>
    /// Every plain value that the edits wrote or replaced, with what it was and is. Where a map takes the place of a plain value, or
    /// the reverse, the map's own leaves are listed separately; so is a plain value that an edit below it replaced.
    /// </summary>
    private static List<TreeChange> Leaves(List<(TreePath Path, Tree Value)> edits, UnitOfWork work)
    {
        var leaves = new List<TreeChange>();
        var replaced = new HashSet<TreePath>();
        foreach (var (path, _) in edits)
        {
            var depth = 0;
            for (var node = work.Before; depth < path.Depth && node.IsMap; depth++)
            {
                node = node[path.Keys[depth]];
            }

            if (depth < path.Depth && path.Take(depth) is { Depth: > 0 } plain && work.Before.At(plain) is { Exists: true } was
                && !was.Equals(work.After.At(plain)) && replaced.Add(plain))
            {
                leaves.Add(new TreeChange(plain, was, Plain(work.After.At(plain))));
            }

            Walk(path, work.Before.At(path), work.After.At(path), leaves);
        }

        return leaves;
    }

    // Both values side by side, so that no leaf is looked up from the root.
    private static void Walk(TreePath path, Tree before, Tree after, List<TreeChange> leaves)
    {
        if (!before.IsMap && !after.IsMap)
        {
            if (before.Exists || after.Exists)
            {
                leaves.Add(new TreeChange(path, before, after));
            }

            return;
        }

        if (!before.IsMap && before.Exists)
        {
            leaves.Add(new TreeChange(path, before, Tree.Absent));
        }
        else if (!after.IsMap && after.Exists)
        {
            leaves.Add(new TreeChange(path, Tree.Absent, after));
        }

        foreach (var (key, was, now) in Tree.Pairs(before, after))
        {
            Walk(path.Child(key), was, now, leaves);
        }
    }

    private static Tree Plain(Tree value) => value.IsMap ? Tree.Absent : value;
}
