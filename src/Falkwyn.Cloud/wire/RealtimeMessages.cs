using System.Text.Json.Serialization;

namespace Falkwyn.Cloud.Wire;

/// <summary>The methods of the realtime connection. The server answers requests in the order they were sent.</summary>
public static class Realtime
{
    /// <summary>Takes <see cref="WatchRequest"/>s, and answers them all in one message.</summary>
    public const string Watch = nameof(Watch);

    /// <summary>Takes the id of a watch. Not answered.</summary>
    public const string Unwatch = nameof(Unwatch);

    /// <summary>Takes a <see cref="WriteRequest"/>.</summary>
    public const string Write = nameof(Write);

    /// <summary>Takes a number, and sends it back behind every commit made so far.</summary>
    public const string Barrier = nameof(Barrier);

    /// <summary>The phone's one method; takes an <see cref="Update"/>.</summary>
    public const string Receive = nameof(Receive);

    /// <summary>The most characters of paths and JSON in one write.</summary>
    public const int MaxWriteLength = 256 * 1024;

    /// <summary>
    /// The most characters of the whole paths of a write's plain values together, each of which the server stores in a row of its
    /// own: many values deep down would otherwise take hundreds of times the write's length.
    /// </summary>
    public const int MaxWrittenPaths = 4 * MaxWriteLength;
}

/// <summary>Asks for a node and all its later changes.</summary>
public sealed record WatchRequest(long Id, string Path);

/// <summary>A node's new value as JSON text.</summary>
public sealed record Patch
{
    // Beyond this, a value is kept as the tree that it is, and written out only into the message that carries it.
    private const long LargeValue = 4096;

    private readonly string? _json;

    public Patch(string Path, string Json) => (this.Path, _json) = (Path, Json);

    private Patch(string path, Tree value) => (Path, Value) = (path, value);

    public string Path { get; init; }

    /// <summary>The JSON text; of a large value, made anew each time it is asked for.</summary>
    public string Json
    {
        get => Value?.ToJson() ?? _json!;
        init => _json = value;
    }

    /// <summary>The large value whose JSON this patch carries, which a sender writes straight into its message; null otherwise.</summary>
    [JsonIgnore]
    public Tree? Value { get; }

    /// <summary>A patch of a stored value: a small one as its text, a large one as the tree, shared with the database.</summary>
    public static Patch Of(TreePath path, Tree value) =>
        value.Size > LargeValue ? new(path.ToString(), value) : new(path.ToString(), value.ToJson());
}

/// <summary>An atomic update. The server applies each number of a writer once, and repeats its answer when it meets it again.</summary>
/// <param name="Writer">A random id of this run of the app.</param>
/// <param name="Number">Counts up from 1 without gaps.</param>
/// <param name="Oldest">The lowest number still unanswered; the server may forget the answers below it.</param>
/// <param name="Expected">For a transaction, the value that must still be stored; otherwise the answer is "aborted".</param>
public sealed record WriteRequest(string Writer, long Number, long Oldest, Patch[] Patches, Patch? Expected = null)
{
    /// <summary>The checked paths and values. Anything illegal throws <see cref="CloudException"/>.</summary>
    public static List<(TreePath Path, Tree Value)> Parse(IReadOnlyList<Patch?>? patches)
    {
        if (patches is null || patches.Any(patch => patch?.Path is null || patch.Json is null))
        {
            throw new CloudException(CloudError.InvalidArgument, "The update is incomplete.");
        }

        if (patches.Sum(patch => patch!.Path.Length + patch.Json.Length) > Realtime.MaxWriteLength)
        {
            throw new CloudException(CloudError.InvalidArgument, "The update is too large.");
        }

        var edits = patches.Select(patch => (Path: TreePath.Parse(patch!.Path), Value: Tree.Parse(patch.Json))).ToList();
        if (TreePath.Outermost(edits.Select(edit => edit.Path)).Count < edits.Count)
        {
            throw new CloudException(CloudError.InvalidArgument, "One path of the update lies within another.");
        }

        edits.ForEach(edit => edit.Value.CheckFits(edit.Path));
        var paths = 0L;
        foreach (var (path, value) in edits)
        {
            paths += PathsOf(value, path.ToString().Length, Realtime.MaxWrittenPaths - paths);
            if (paths > Realtime.MaxWrittenPaths)
            {
                throw new CloudException(
                    CloudError.InvalidArgument,
                    "The update is too large: the paths of its values are too long together. Write fewer values this deep.");
            }
        }

        return edits;
    }

    // The characters of the whole paths of the plain values below a node, at this length of its own path; counted no further than
    // past the room that is left.
    private static long PathsOf(Tree node, long length, long room)
    {
        if (!node.IsMap)
        {
            return node.Exists ? length : 0;
        }

        var paths = 0L;
        foreach (var (key, child) in node.Children)
        {
            paths += PathsOf(child, length + 1 + key.Length, room - paths);
            if (paths > room)
            {
                break;
            }
        }

        return paths;
    }
}

/// <summary>The answer to the watch or write with this id or number.</summary>
public sealed record Answer(long Id, Fault? Fault = null);

/// <summary>What the server sends. A write's answer travels with its commit, so a phone never sees the state between the two.</summary>
public sealed record Update
{
    /// <summary>One commit, or the first values of new watches.</summary>
    public List<Patch>? Patches { get; set; }

    /// <summary>Watches that have begun; with a fault, that were refused or have lost access.</summary>
    public List<Answer>? Watches { get; set; }

    public Answer? Write { get; set; }

    public long? Barrier { get; set; }

    /// <summary>The token is not, or no longer, valid.</summary>
    public bool SignedOut { get; set; }

    /// <summary>Why the phone is not served, though signed in, such as its account being open on too many phones; the server
    /// closes the socket soon after.</summary>
    public Fault? TurnedAway { get; set; }
}
