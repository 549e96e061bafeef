using System.Globalization;
using Falkwyn.Cloud.Wire;

namespace Falkwyn.Server;

/// <summary>
/// What the server remembers of one writer, in the same commits as its writes: the last number it handled, and the refusals that the
/// phone may not have heard yet. That is enough to answer a repeated write as before without applying it again, also when the phone
/// sends it on a later session of the same user, as after its sign-in was ended elsewhere.
/// </summary>
internal sealed class WriteLedger(UnitOfWork work, string uid, WriteRequest request)
{
    private const int MaxWritersOfAUser = 50;
    private const int MaxMarksOfAUser = 500;

    // A day from its last write, whatever became of its session.
    private static readonly TimeSpan Remembered = TimeSpan.FromDays(1);

    private readonly TreePath _path = Of(uid) / request.Writer;

    // What the ledger held of the writer before this write; the unit of work never changes its Before.
    private Tree? _before;

    public bool IsRepeat => request.Number <= Last;

    /// <summary>Whether an earlier write of this writer is missing, because storing it failed.</summary>
    public bool IsAhead => request.Number > Math.Max(Last + 1, request.Oldest);

    /// <summary>Whether a write that the phone sent before this one, and had not yet heard the answer to, was refused.</summary>
    public bool FollowsRefusal => Before["refused"].Children.Keys
        .Select(key => long.Parse(key, CultureInfo.InvariantCulture))
        .Any(number => number >= request.Oldest && number < request.Number);

    private double Last => Before["last"].Number ?? 0;

    private Tree Before => _before ??= work.Before.At(_path);

    private string Key => request.Number.ToString(CultureInfo.InvariantCulture);

    public static TreePath Of(string uid) => Database.Private / "writers" / uid;

    /// <summary>Throws for a write that the ledger cannot tell apart from one it has already handled.</summary>
    public void CheckIsNew()
    {
        if (request.Number < 1)
        {
            throw new CloudException(CloudError.InvalidArgument, "A writer numbers its writes from 1.");
        }

        // Its numbers are gone, so a write that it sends again could be applied twice.
        if (Before["forgotten"].Bool == true)
        {
            throw new CloudException(CloudError.FailedPrecondition, "This change was sent too long ago. Please make it again.");
        }
    }

    public Fault? EarlierRefusal() =>
        Before["refused"][Key] is { Exists: true } refusal ? new Fault(refusal["error"].Text!, refusal["text"].Text!) : null;

    public void Record(Fault? refusal)
    {
        var before = Before;
        if (!before.Exists)
        {
            ForgetOldWriters();
        }

        var refused = before["refused"].Children.Keys;
        foreach (var heard in refused.TakeWhile(key => long.Parse(key, CultureInfo.InvariantCulture) < request.Oldest))
        {
            work.Delete(_path / "refused" / heard);
        }

        work.Set(_path / "last", request.Number);
        work.Set(_path / "at", work.Now);
        if (refusal is not null)
        {
            work.Set(_path / "refused" / Key, Tree.Of(("error", refusal.Error), ("text", refusal.Message)));
        }
    }

    /// <summary>
    /// A writer is forgotten a day after its last write. Of the others, only the latest are remembered in full; the rest leave a
    /// mark, for the same day and up to a bound, by which what they send later is refused.
    /// </summary>
    private void ForgetOldWriters()
    {
        var writers = work.Get(Of(uid)).Children;
        var marks = writers.Where(writer => writer.Value["forgotten"].Bool == true).OrderByDescending(writer => writer.Value["at"].Date);
        foreach (var (writer, _) in writers.Where(writer => !IsRecent(writer.Value)).Concat(marks.Skip(MaxMarksOfAUser)).ToList())
        {
            work.Delete(Of(uid) / writer);
        }

        var remembered = writers.Where(writer => IsRecent(writer.Value) && writer.Value["forgotten"].Bool != true);
        foreach (var (writer, state) in remembered.OrderByDescending(writer => writer.Value["at"].Date).Skip(MaxWritersOfAUser - 1))
        {
            work.Set(Of(uid) / writer, Tree.Of(("forgotten", true), ("at", state["at"])));
        }
    }

    private bool IsRecent(Tree writer) => work.Now - writer["at"].Date < Remembered;
}
