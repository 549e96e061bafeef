using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using Falkwyn.Cloud;
using Falkwyn.Server;

namespace Falkwyn.Journeys;

/// <summary>
/// Follows, frame by frame, the writes that each phone's cloud client holds until they are answered. Each that it lets go of, but
/// for those that a change of user cancels, the phone saw answered: it must be on the server, whose ledger of its writer must have
/// handled it, and no commit may handle a write of a writer whose ledger had come as far, or a write sent again was applied twice.
/// </summary>
internal sealed class AnsweredWrites
{
    private const BindingFlags Own = BindingFlags.NonPublic | BindingFlags.Instance;
    private static readonly Cloud.TreePath Writers = Database.Private / "writers";

    private readonly Stage _stage;
    private readonly Dictionary<TestPhone, (int Starts, Held? Writes)> _seen;

    // The last number that each writer's ledger holds, followed commit by commit on the database's thread.
    private readonly Dictionary<string, double> _handled = [];
    private readonly ConcurrentQueue<string> _again = new();

    public AnsweredWrites(Stage stage, params TestPhone[] phones)
    {
        (_stage, _seen) = (stage, phones.ToDictionary(phone => phone, phone => (phone.Starts, Read(phone))));
        stage.Server.Database.Committed += (commit, _) => Follow(commit);
        stage.FramePassed += Check;
    }

    /// <summary>How many writes the phones saw answered.</summary>
    public int Answered { get; private set; }

    /// <summary>Each commit handles one write at most, which must come after every one that its writer had.</summary>
    private void Follow(Commit commit)
    {
        var touched = commit.Changes.Where(change => change.Path.Depth >= 4 && Writers.Contains(change.Path))
            .Select(change => change.Path.Take(4))
            .Distinct();
        foreach (var writer in touched)
        {
            var ledger = commit.After.At(writer);
            if (!ledger.Exists || ledger["forgotten"].Bool == true)
            {
                _handled.Remove($"{writer}");
                continue;
            }

            var last = ledger["last"].Number ?? 0;
            if (_handled.TryGetValue($"{writer}", out var before) && last <= before)
            {
                _again.Enqueue($"The server handled write {last} of {writer} again, after {before}");
            }

            _handled[$"{writer}"] = last;
        }
    }

    private void Check()
    {
        if (_again.TryDequeue(out var again))
        {
            throw new DriverException(again);
        }

        var ledgers = _stage.Server.Database.Root.At(Writers);
        foreach (var (phone, (starts, before)) in _seen)
        {
            var now = Read(phone);
            _seen[phone] = (phone.Starts, now);

            // A phone that was started again takes up what its disk kept, which may be older than what it had.
            if (starts != phone.Starts || before is null || now is null || (now.Uid, now.Writer) != (before.Uid, before.Writer))
            {
                continue;
            }

            // Those made since the last frame count too: most are answered before the next.
            var made = Enumerable.Range(1, (int)(now.Last - before.Last)).Select(made => before.Last + made);
            foreach (var number in before.Numbers.Concat(made).Except(now.Numbers))
            {
                Answered++;
                var handled = ledgers.At($"{before.Uid}/{before.Writer}/last").Number ?? 0;
                if (handled < number)
                {
                    throw new DriverException($"{phone.Name} saw write {number} of writer {before.Writer} answered, " +
                        $"but the server has handled only {handled.ToString(CultureInfo.InvariantCulture)}");
                }
            }
        }
    }

    private static Held? Read(TestPhone phone)
    {
        if (phone.Running?.Simulator.GetType().GetProperty("Cloud")?.GetValue(phone.Simulator) is not CloudClient { Database: var database }
            || Field(database, "_uid") is not string uid)
        {
            return null;
        }

        var pending = ((IEnumerable)Field(database, "_pending")!).Cast<object>();
        var numbers = pending.Select(write => (long)write.GetType().GetProperty("Number")!.GetValue(write)!);
        return new Held(uid, (string)Field(database, "_writer")!, (long)Field(database, "_lastWrite")!, [.. numbers]);
    }

    private static object? Field(object owner, string name) => owner.GetType().GetField(name, Own)!.GetValue(owner);

    /// <param name="Last">The number of the last write that it made.</param>
    /// <param name="Numbers">Those not yet answered.</param>
    private sealed record Held(string Uid, string Writer, long Last, long[] Numbers);
}
