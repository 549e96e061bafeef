using Falkwyn.Cloud.Wire;

namespace Falkwyn.Cloud;

public sealed partial class DatabaseClient
{
    private const int MaxTransactionRuns = 25;
    private const string WritesFile = "writes";

    private readonly List<PendingWrite> _pending = [];
    private string _writer = NewWriter();
    private long _lastWrite;
    private bool _keptAny = true;

    // What a session that was signed out or that the server ended left unanswered, for its user's next sign-in on this phone.
    private HeldWrites? _held;

    /// <summary>Raised with the number of unanswered writes of the user before that another user's sign-in has dropped.</summary>
    public event Action<int>? WritesDropped;

    /// <summary>Replaces one node; an absent value deletes it. Completes when the server has stored or refused it.</summary>
    public Task SetAsync(string path, Tree value) => WriteAsync([new Patch(path, value.ToJson())]);

    public Task SetJsonAsync(string path, string json) => WriteAsync([new Patch(path, json)]);

    /// <summary>Replaces several nodes, all or none.</summary>
    public Task UpdateAsync(params IEnumerable<(string Path, Tree Value)> values) =>
        WriteAsync([.. values.Select(entry => new Patch(entry.Path, entry.Value.ToJson()))]);

    public Task UpdateJsonAsync(IEnumerable<(string Path, string Json)> values) =>
        WriteAsync([.. values.Select(entry => new Patch(entry.Path, entry.Json))]);

    /// <summary>
    /// Replaces a node with what <paramref name="change"/> makes of it, asking again whenever someone else changed it first.
    /// Answering null gives up, and the result is then false.
    /// </summary>
    public Task<bool> TransactAsync(string path, Func<Tree, Tree?> change)
    {
        var done = new TaskCompletionSource<bool>();
        var runs = 0;
        Begin();
        return done.Task;

        void Begin() => Listen(Listener.Kinds.Read, path, Run, done.SetException);

        void Run(Snapshot current)
        {
            Tree? next;
            try
            {
                next = change(current.Value);
            }
            catch (Exception error)
            {
                done.SetException(new CloudException(CloudError.Aborted, error.Message, error));
                return;
            }

            if (next is null)
            {
                done.SetResult(false);
                return;
            }

            Write([new Patch(path, next.ToJson())], new Patch(path, current.Value.ToJson()), Finish);
        }

        void Finish(CloudException? error)
        {
            if (error is null)
            {
                done.SetResult(true);
            }
            else if (error.Error == CloudError.Aborted && ++runs < MaxTransactionRuns)
            {
                Begin();
            }
            else
            {
                done.SetException(error);
            }
        }
    }

    private static string NewWriter() => Guid.NewGuid().ToString("N");

    private Task WriteAsync(Patch[] patches)
    {
        var done = new TaskCompletionSource();
        Write(patches, expected: null, error => _ = error is null ? done.TrySetResult() : done.TrySetException(error));
        return done.Task;
    }

    private void Write(Patch[] patches, Patch? expected, Action<CloudException?> done)
    {
        List<(TreePath Path, Tree Value)> edits;
        try
        {
            edits = _uid is null ? throw NotSignedIn() : WriteRequest.Parse(patches);
            WriteRequest.Parse(expected is null ? [] : [expected]);
        }
        catch (CloudException error)
        {
            _callbacks.Add(() => done(error));
            return;
        }

        var write = new PendingWrite(++_lastWrite, edits, patches, expected, done);
        _pending.Add(write);
        KeepWrites();
        Send(write);
        _view = write.ApplyTo(_view);
        TellListeners();
    }

    private void Send(PendingWrite write) =>
        _connection.Send(Realtime.Write, new WriteRequest(_writer, write.Number, _pending[0].Number, write.Patches, write.Expected));

    /// <summary>Removes the write that this answers, and gives the callback that completes it.</summary>
    private Action? TakePending(Answer answer)
    {
        if (_pending.Find(write => write.Number == answer.Id) is not { } answered)
        {
            return null;
        }

        _pending.Remove(answered);
        KeepWrites();
        return () => answered.Done(answer.Fault?.ToException());
    }

    /// <summary>
    /// Takes up the writes that this user left unanswered, in this run when they signed out or the server ended their session, or
    /// else in the last run of the app: they go out again under their old numbers, so the server applies each once, and they lie over
    /// the state that comes meanwhile. The writes of the user before are cancelled, unless that user signed out or the server ended
    /// their session: then they wait, here and on disk, for that user's next sign-in, and are dropped only when another user signs in.
    /// </summary>
    private void TakeOverWrites(string? keptFor)
    {
        if (keptFor is not null && _pending.Count > 0)
        {
            _held = new HeldWrites(keptFor, _writer, [.. _pending]);
        }
        else
        {
            Cancel(_pending, "The user has signed out.");
        }

        _pending.Clear();
        (_writer, _lastWrite) = (NewWriter(), 0);
        if (_uid is not null)
        {
            var kept = _transport.Load<KeptWrites>(WritesFile);
            HeldWrites? held = _held?.Uid == _uid ? _held : null;
            List<PendingWrite> others = held is null ? _held?.Writes ?? [] : [];
            if (held is not null)
            {
                _pending.AddRange(held.Writes);
                (_writer, _lastWrite) = (held.Writer, held.Writes[^1].Number);
            }
            else if (kept is { Writer: not null, Writes: not null } && kept.Uid == _uid && kept.Host == _transport.Server.Host)
            {
                Resume(kept);
            }

            // Those of another user who left them in an earlier run are only on disk.
            var dropped = others.Count > 0 ? others.Count : kept is { Writes: not null } && kept.Uid != _uid ? kept.Writes.Count : 0;
            Cancel(others, "Another user has signed in.");
            _held = null;
            if (dropped > 0)
            {
                _callbacks.Add(() => WritesDropped?.Invoke(dropped));
            }
        }

        _view = _pending.Aggregate(_confirmed, (tree, write) => write.ApplyTo(tree));
        KeepWrites();
    }

    private void Resume(KeptWrites kept)
    {
        try
        {
            _pending.AddRange(kept.Writes.Select(write =>
                new PendingWrite(write.Number, WriteRequest.Parse(write.Patches), write.Patches, write.Expected, static _ => { })));
            (_writer, _lastWrite) = (kept.Writer, _pending.Count == 0 ? 0 : _pending[^1].Number);
        }
        catch (CloudException)
        {
            _pending.Clear();
        }
    }

    private void Cancel(List<PendingWrite> writes, string reason) =>
        writes.ForEach(write => _callbacks.Add(() => write.Done(new CloudException(CloudError.Cancelled, reason))));

    /// <summary>Puts the unanswered writes on disk, in one step, so that a killed app loses none that it has shown.</summary>
    /// <remarks>The disk is written on another thread, a moment later, since the frame must not wait for it.</remarks>
    private void KeepWrites()
    {
        // While signed out, the file holds the writes that wait for their user.
        if ((_pending.Count == 0 && !_keptAny) || (_uid is null && _held is not null))
        {
            return;
        }

        var writes = _pending.Select(write => new KeptWrite(write.Number, write.Patches, write.Expected)).ToList();
        _transport.Save(WritesFile, _uid is null || writes.Count == 0 ? null : new KeptWrites(_transport.Server.Host, _uid, _writer, writes));
        _keptAny = writes.Count > 0;
    }

    private sealed record KeptWrites(string Host, string Uid, string Writer, List<KeptWrite> Writes);

    private sealed record HeldWrites(string Uid, string Writer, List<PendingWrite> Writes);

    private sealed record KeptWrite(long Number, Patch[] Patches, Patch? Expected);

    private sealed record PendingWrite(
        long Number, List<(TreePath Path, Tree Value)> Edits, Patch[] Patches, Patch? Expected, Action<CloudException?> Done)
    {
        public Tree ApplyTo(Tree root) => Edits.Aggregate(root, (tree, edit) => tree.With(edit.Path, edit.Value));
    }
}
