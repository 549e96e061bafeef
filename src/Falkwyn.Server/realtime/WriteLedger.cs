using System.Globalization;
using Falkwyn.Cloud.Wire;

namespace Falkwyn.Server;

/// <summary>
/// What the server remembers of one writer, in the same commits as its writes: the last number it handled, and the refusals that the
/// phone may not have heard yet. That is enough to answer a repeated write as before without applying it again.
/// </summary>
internal sealed class WriteLedger(UnitOfWork work, string uid, WriteRequest request)
{
    private const int MaxWritersOfAUser = 50;

    private readonly TreePath _path = Of(uid) / request.Writer;

    public bool IsRepeat => request.Number <= Last;

    /// <summary>Whether an earlier write of this writer is missing, because storing it failed.</summary>
    public bool IsAhead => request.Number > Math.Max(Last + 1, request.Oldest);

    /// <summary>Whether a write that the phone sent before this one, and had not yet heard the answer to, was refused.</summary>
    public bool FollowsRefusal => work.Before.At(_path)["refused"].Children.Keys
        .Select(key => long.Parse(key, CultureInfo.InvariantCulture))
        .Any(number => number >= request.Oldest && number < request.Number);

    private double Last => work.Before.At(_path)["last"].Number ?? 0;

    private string Key => request.Number.ToString(CultureInfo.InvariantCulture);

    public static TreePath Of(string uid) => Database.Private / "writers" / uid;

    public Fault? EarlierRefusal() =>
        work.Before.At(_path)["refused"][Key] is { Exists: true } refusal ? new Fault(refusal["error"].Text!, refusal["text"].Text!) : null;

    public void Record(Fault? refusal)
    {
        var before = work.Before.At(_path);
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
        work.Set(_path / "hour", work.Now.ToUnixTimeSeconds() / 3600);
        if (refusal is not null)
        {
            work.Set(_path / "refused" / Key, Tree.Of(("error", refusal.Error), ("text", refusal.Message)));
        }
    }

    private void ForgetOldWriters()
    {
        var newestFirst = work.Get(Of(uid)).Children.OrderByDescending(writer => writer.Value["hour"].Number);
        foreach (var (writer, _) in newestFirst.Skip(MaxWritersOfAUser - 1))
        {
            work.Delete(Of(uid) / writer);
        }
    }
}
