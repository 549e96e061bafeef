using System.Runtime.ExceptionServices;
using Falkwyn.Cloud.Wire;

namespace Falkwyn.Server;

/// <summary>
/// A write's paths and values read from its text, or why they cannot be. A large write is read before its turn on the database
/// thread, where parsing it would hold up every other account's requests; an account has few of those read ahead at once, since its
/// queued writes take several times as much memory as trees as they do as text.
/// </summary>
internal sealed class WriteEdits
{
    /// <summary>The characters from which a write is read ahead.</summary>
    public const int Large = 16 * 1024;

    private readonly List<(TreePath Path, Tree Value)>? _edits;
    private readonly List<(TreePath Path, Tree Value)>? _expected;
    private readonly ExceptionDispatchInfo? _error;

    private WriteEdits(WriteRequest request)
    {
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
    /// The write read ahead, once fewer than <see cref="AccountLane.LargeWrites"/> of the account's wait; null for one that is read
    /// in its turn. The caller gives the place back with <see cref="Release"/> once the write has been done.
    /// </summary>
    public static async ValueTask<WriteEdits?> ReadAheadAsync(WriteRequest request, AccountLane? lane)
    {
        var length = (request.Patches ?? []).Append(request.Expected).Sum(patch => (patch?.Path?.Length ?? 0) + (patch?.Json?.Length ?? 0));
        if (lane is null || length < Large)
        {
            return null;
        }

        await lane.LargeWrites.WaitAsync();
        return new WriteEdits(request);
    }

    /// <summary>Reads the write in its turn.</summary>
    public static WriteEdits Of(WriteRequest request) => new(request);

    public static void Release(AccountLane? lane) => lane?.LargeWrites.Release();

    private static (List<(TreePath, Tree)> Edits, List<(TreePath, Tree)> Expected) Read(WriteRequest request) =>
        (WriteRequest.Parse(request.Patches), WriteRequest.Parse(request.Expected is null ? [] : [request.Expected]));

    private List<(TreePath Path, Tree Value)> Throw()
    {
        _error!.Throw();
        return [];
    }
}
