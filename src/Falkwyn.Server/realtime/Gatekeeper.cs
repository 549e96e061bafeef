using Falkwyn.Cloud.Wire;

namespace Falkwyn.Server;

/// <summary>Judges what phones read and write, and applies a write together with all that follows from it.</summary>
internal sealed class Gatekeeper(IAccessRules rules, IEnumerable<IWriteReaction> reactions)
{
    public static CloudException Denied() => new(CloudError.PermissionDenied, "Permission denied");

    public bool CanRead(string uid, TreePath path, Tree root) =>
        path.Depth > 0 && !Database.Private.Contains(path) && Sessions.IsVerified(root, uid) && rules.CanRead(uid, path, root);

    /// <summary>For a path that the user could read before. Only the rules can change their mind.</summary>
    public bool CanStillRead(string uid, TreePath path, Tree root) => rules.CanRead(uid, path, root);

    /// <summary>Throws if the write is refused; the caller then discards the work.</summary>
    public void Apply(string uid, WriteRequest request, UnitOfWork work, bool followsRefusal)
    {
        var edits = WriteRequest.Parse(request.Patches);
        var expected = WriteRequest.Parse(request.Expected is null ? [] : [request.Expected]);

        // A phone writes only where it may read. Otherwise the answer to a write would tell it what is stored there.
        if (!edits.Concat(expected).All(edit => CanRead(uid, edit.Path, work.Before)))
        {
            throw Denied();
        }

        edits.ForEach(edit => work.Set(edit.Path, edit.Value));
        var leaves = work.Changes().SelectMany(change => change.Before.Leaves(change.Path))
            .Concat(edits.SelectMany(edit => edit.Value.Leaves(edit.Path)))
            .Select(leaf => leaf.Path)
            .Distinct()
            .Select(path => new TreeChange(path, Plain(work.Before.At(path)), Plain(work.After.At(path))))
            .ToList();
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
    }

    // Where a map takes the place of a plain value, or the reverse, the map's own leaves are listed separately.
    private static Tree Plain(Tree value) => value.IsMap ? Tree.Absent : value;
}
