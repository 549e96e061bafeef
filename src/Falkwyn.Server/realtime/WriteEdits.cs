using System.Runtime.ExceptionServices;
using Falkwyn.Cloud.Wire;

namespace Falkwyn.Server;

/// <summary>
/// A write's paths and values read from its text, or why they cannot be. A write is read before its turn on the database thread,
/// where reading it would hold up every other account's requests: a small one at once, and a large one once fewer than a few of its
/// account's wait read, since its queued writes take several times as much memory as trees as they do as text.
/// </summary>
internal sealed class WriteEdits
{
    /// <summary>The characters from which a write waits for a place among its account's large writes to be read ahead.</summary>
    public const int Large = 16 * 1024;

    // Below this, the trees of every queued write of an account together take less than its large writes may.
    private const int Small = 1024;

    private readonly List<(TreePath Path, Tree Value)>? _edits;
    private readonly List<(TreePath Path, Tree Value)>? _expected;
    private readonly ExceptionDispatchInfo? _error;

    private readonly bool _isLarge;

    private WriteEdits(WriteRequest request, bool isLarge = false)
    {
        _isLarge = isLarge;
        try
        {
            (_edits, _expected) = Read(request);

            // Counted here once, each map keeps its size for the storage bounds and the access rules.
            _edits.ForEach(edit => _ = edit.Value.Size);
            Held = _edits.Concat(_expected).Sum(edit => RequestBacklog.BytesOf(edit.Value));
        }
        catch (Exception error)
        {
            _error = ExceptionDispatchInfo.Capture(error);
        }
    }

    /// <summary>About what its trees hold in memory, beside the request's text.</summary>
    public long Held { get; }

    public List<(TreePath Path, Tree Value)> Edits => _edits ?? Throw();

    public List<(TreePath Path, Tree Value)> Expected => _expected ?? Throw();

    /// <summary>
    /// The write read ahead: a small one at once, a large one once fewer than <see cref="AccountLane.LargeWrites"/> of the account's
    /// wait; null for one that is read in its turn. The caller gives the place back with <see cref="Release"/> once the write has
    /// been done.
    /// </summary>
    public static async ValueTask<WriteEdits?> ReadAheadAsync(WriteRequest request, AccountLane? lane)
    {
        var length = (request.Patches ?? []).Append(request.Expected).Sum(patch => (patch?.Path?.Length ?? 0) + (patch?.Json?.Length ?? 0));
        if (lane is null || length is >= Small and < Large)
        {
            return null;
        }

        if (length < Small)
        {
            return new WriteEdits(request);
        }

        await lane.LargeWrites.WaitAsync();
        return new WriteEdits(request, isLarge: true);
    }

    /// <summary>Reads the write in its turn.</summary>
    public static WriteEdits Of(WriteRequest request) => new(request);

    /// <summary>Gives back the place among the account's large writes that this one took, if it took one.</summary>
    public void Release(AccountLane? lane)
    {
        if (_isLarge)
        {
            lane?.LargeWrites.Release();
        }
    }

    private static (List<(TreePath, Tree)> Edits, List<(TreePath, Tree)> Expected) Read(WriteRequest request) =>
        (WriteRequest.Parse(request.Patches), WriteRequest.Parse(request.Expected is null ? [] : [request.Expected]));

    private List<(TreePath Path, Tree Value)> Throw()
    {
        _error!.Throw();
        return [];
    }
}
