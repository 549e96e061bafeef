using System.Runtime.ExceptionServices;
using Microsoft.Extensions.Logging.Abstractions;

namespace Falkwyn.Server;

/// <summary>
/// The durable tree. One thread runs all work, each account's in order and in turns with the others' by what it costs the thread,
/// stores a batch of whatever has queued up with one disk flush, and only then lets anyone see it. Several processes may open the
/// same data folder: each sees the others' commits before its own next one.
/// </summary>
public sealed class Database : IDisposable
{
    // Real time on purpose: another process does not share an injected clock.
    private static readonly TimeSpan LookForOtherWriters = TimeSpan.FromMilliseconds(250);

    // Left beside the file once it holds data, so that the file emptied is never taken for a new server's.
    private const string MarkName = "falkwyn.db.began";
    private const string NewFolderName = "falkwyn.db.new";

    /// <summary>The file in the data folder that holds the tree.</summary>
    internal const string FileName = "falkwyn.db";

    // About what another account's request may wait for beyond the job in hand and one disk flush: small next to the time that a
    // phone waits for the network, and long enough for hundreds of a game's writes to share one flush.
    private static readonly TimeSpan WorkOfABatch = TimeSpan.FromMilliseconds(10);

    private readonly JobQueue<Job> _jobs;
    private readonly TimeProvider _clock;
    private readonly ILogger _log;
    private readonly TreeFile _file;
    private readonly Thread _thread;
    private readonly string _mark;
    private readonly string _newFolder;
    private bool _marked;
    private volatile Tree _root = Tree.Absent;

    // What the commit being announced has cost the thread for lanes other than its own.
    private long _chargedElsewhere;

    /// <param name="existing">Refuses, creating nothing, a folder where no server has begun its data, rather than begin it there.</param>
    /// <param name="work">Times what each lane's jobs cost the thread; the real time unless a test steps it.</param>
    /// <exception cref="DirectoryNotFoundException">With <paramref name="existing"/>, the folder holds no server's data.</exception>
    public Database(string dataDirectory, TimeProvider clock, ILogger? log = null, bool existing = false, TimeProvider? work = null)
    {
        Work = work ?? TimeProvider.System;
        _jobs = new JobQueue<Job>((long)(WorkOfABatch.TotalSeconds * Work.TimestampFrequency));
        var file = Path.Combine(dataDirectory, FileName);
        Exception? noData = existing ? new DirectoryNotFoundException(NoDataIn(dataDirectory)) : null;
        if (DataFolder.Refusal(dataDirectory) is { } refusal)
        {
            throw new InvalidDataException(refusal);
        }

        if (noData is not null && !File.Exists(file))
        {
            throw noData;
        }

        // A folder made beforehand, as to hold appsettings.json, or by an earlier server, takes the modes that this one makes.
        DataFolder.Claim(dataDirectory);

        var missing = FollowsEarlierServer(dataDirectory)
            ? new InvalidDataException(
                $"{dataDirectory} holds what an earlier server left there, but {file} holds no data. Restore it from a backup " +
                $"(\"restore COPY_DIR --data {dataDirectory}\"), or start with a new data folder.")
            : null;
        if (missing is not null && !File.Exists(file))
        {
            throw missing;
        }

        // SQLite gives its journals the mode of the file that it finds. A file that is there is left alone: closing a handle to it
        // would end the locks that this process's other connections to it hold.
        if (!File.Exists(file))
        {
            OwnerOnly.Create(file);
        }

        _clock = clock;
        _log = log ?? NullLogger.Instance;
        Disk = new FullDisk(_log);
        _mark = Path.Combine(dataDirectory, MarkName);
        _newFolder = Path.Combine(dataDirectory, NewFolderName);
        _file = new TreeFile(file, missing ?? noData);
        try
        {
            Store(null).ForEach(step => _root = step.Commit.After);
            if (missing is not null && !_root.Exists && !_file.EndsEmptied)
            {
                throw missing;
            }

            LeaveMark();
            if (missing is null && !_root.Exists && !File.Exists(_mark))
            {
                OwnerOnly.WriteAllText(
                    _newFolder,
                    "This data folder was begun by a server that leaves falkwyn.db.began beside falkwyn.db once that file holds " +
                    "data. Until then, what else the server writes here does not make the folder an earlier server's.\n");
            }
        }
        catch
        {
            _file.Dispose();
            throw;
        }

        _thread = new Thread(Run) { Name = "Database", IsBackground = true };
        _thread.Start();
    }

    /// <summary>Raised on the database thread for each stored commit, in order, with the job that made it.</summary>
    internal event Action<Commit, Job?>? Committed;

    /// <summary>The branch that no phone can read or write, whatever the access rules say.</summary>
    public static TreePath Private { get; } = "private";

    /// <summary>The key of the clock that times the thread's work for each lane.</summary>
    public const string WorkClock = "work";

    /// <summary>Times what the thread's work costs each lane.</summary>
    internal TimeProvider Work { get; }

    /// <summary>The whole tree as last stored.</summary>
    public Tree Root => _root;

    /// <summary>What is refused while the disk has no room.</summary>
    internal FullDisk Disk { get; }

    /// <summary>The most pages that the file may take, as on a disk that fills there; null for no limit but the disk's.</summary>
    internal long? MaxPages { get; set; }

    /// <summary>Runs the work, which must be quick, on the database thread, and completes when its writes are durable.</summary>
    public async Task<T> CommitAsync<T>(Func<UnitOfWork, T> work)
    {
        T result = default!;
        var done = new TaskCompletionSource<Exception?>(TaskCreationOptions.RunContinuationsAsynchronously);
        Enqueue(new Job(unit => result = work(unit), done.SetResult));
        if (await done.Task.ConfigureAwait(false) is { } error)
        {
            ExceptionDispatchInfo.Throw(error);
        }

        return result;
    }

    public Task CommitAsync(Action<UnitOfWork> work) => CommitAsync(unit =>
    {
        work(unit);
        return true;
    });

    public void Dispose()
    {
        _jobs.Close();
        _thread.Join();
        _file.Dispose();
    }

    /// <summary>Why a folder that no server has begun its data in is refused.</summary>
    internal static string NoDataIn(string dataDirectory) =>
        $"{Path.GetFullPath(dataDirectory)} holds no server's data. Give --data the folder of a server that has run; " +
        "\"serve --data FOLDER\" begins one.";

    // Without the tree, what remains would belong to accounts and games that no longer exist. Folders begun before the mark was
    // left are known by the mail, files and usage that their server wrote. Usage alone comes before any account, from phones that
    // open the app, so in a folder begun since, only the mark tells.
    private static bool FollowsEarlierServer(string dataDirectory) =>
        File.Exists(Path.Combine(dataDirectory, MarkName))
        || new[] { "outbox", "files", "analytics" }
            .Where(folder => folder != "analytics" || !File.Exists(Path.Combine(dataDirectory, NewFolderName)))
            .Any(folder => Directory.Exists(Path.Combine(dataDirectory, folder))
                && Directory.EnumerateFileSystemEntries(Path.Combine(dataDirectory, folder)).Any());

    /// <summary>Marks the folder as one whose file holds data, once it does.</summary>
    private void LeaveMark()
    {
        if (_marked || !_root.Exists)
        {
            return;
        }

        if (!File.Exists(_mark))
        {
            OwnerOnly.WriteAllText(
                _mark,
                "falkwyn.db in this folder holds data. A server will not start here while that file is lost or empty: restore a " +
                "backup of it with the back office's restore, or start with a new data folder.\n");
        }

        // The mark says all that it said now.
        File.Delete(_newFolder);

        _marked = true;
    }

    /// <summary>
    /// Counts work that announcing a commit did for another lane than the commit's own, such as a listener's, towards that lane's
    /// share of the thread rather than the commit's. Called on the database thread while the commit is announced.
    /// </summary>
    internal void ChargeAnnouncing(object? lane, long work)
    {
        _chargedElsewhere += work;
        _jobs.Charge(lane, work);
    }

    /// <summary>How many requests wait for the database thread.</summary>
    internal int Waiting => _jobs.Count;

    internal void Enqueue(Job job)
    {
        if (!_jobs.TryAdd(job, job.Lane))
        {
            throw new CloudException(CloudError.Unavailable, "The server is stopping.");
        }
    }

    private void Run()
    {
        while (_jobs.Await(LookForOtherWriters))
        {
            var batch = new List<Job>();
            List<Step> steps;
            try
            {
                steps = Store(batch);
                if (steps.Exists(step => step.Commit.Changes.Count > 0))
                {
                    Disk.Stored();
                }
            }
            catch (Exception error)
            {
                var refusal = FullDisk.Is(error) ? Disk.Refuse(error) : error;
                if (refusal == error)
                {
                    _log.LogError(error, "Storing {Count} requests failed; none of them took effect", batch.Count);
                }

                _file.Abandon();
                steps = [.. batch.Select(job => new Step(Commit.Nothing(_root), job, refusal))];
            }

            // What telling listeners costs is the commit's, but for the part that a listener charges to its own lane.
            foreach (var step in steps)
            {
                var began = Work.GetTimestamp();
                _chargedElsewhere = 0;
                Announce(step);
                _jobs.Charge(step.Job?.Lane, Math.Max(0, Work.GetTimestamp() - began - _chargedElsewhere));
            }

            try
            {
                LeaveMark();
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                _log.LogError(error, "Leaving the mark {Mark} failed; it is tried again after the next commit", _mark);
            }
        }
    }

    /// <summary>
    /// Catches up with the file, and then, given a list to fill, performs and appends the jobs of one batch as the queue hands them
    /// over, counting what each costs the thread towards its lane's share.
    /// </summary>
    private List<Step> Store(List<Job>? batch)
    {
        _file.Limit(MaxPages);
        // Whether any of the jobs writes is known only as they are taken, and a reading transaction may not begin to write once
        // another process has written: so only one that writes takes jobs, and one that only catches up takes none.
        var writing = batch is not null && _jobs.Count > 0;
        _file.Begin(writing);
        var steps = _file.CatchUp(_root).ConvertAll(commit => new Step(commit, null, null));
        while (writing && _jobs.TryTake(out var job))
        {
            var began = Work.GetTimestamp();
            batch!.Add(job);
            var step = Perform(job, steps.Count > 0 ? steps[^1].Commit.After : _root);
            steps.Add(step);
            if (step.Commit.Changes.Count > 0)
            {
                _file.Append(step.Commit);
            }

            _jobs.Charge(job.Lane, Work.GetTimestamp() - began);
        }

        _file.End();
        return steps;
    }

    private Step Perform(Job job, Tree root)
    {
        if (job.Work is null)
        {
            return new Step(Commit.Nothing(root), job, null);
        }

        try
        {
            var work = new UnitOfWork(root, _clock.GetUtcNow());
            job.Work(work);
            var commit = new Commit(work.After, work.Replaced());
            foreach (var change in commit.Changes)
            {
                change.After.CheckFits(change.Path);
            }

            return new Step(commit, job, null);
        }
        catch (Exception error)
        {
            return new Step(Commit.Nothing(root), job, error);
        }
    }

    private void Announce(Step step)
    {
        _root = step.Commit.After;
        Guarded(() => Committed?.Invoke(step.Commit, step.Job));
        Guarded(() => step.Job?.Done(step.Error));
    }

    private void Guarded(Action action)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            _log.LogError(error, "Announcing a commit failed");
        }
    }

    /// <summary>
    /// Work (none, to only take a turn), and what to do on the database thread once it is stored or has failed. Jobs of one lane
    /// (an account's key) are done in order, and take turns with other lanes; those without one are the server's own, in order.
    /// </summary>
    internal sealed record Job(Action<UnitOfWork>? Work, Action<Exception?> Done, object? Origin = null, object? Lane = null);

    private sealed record Step(Commit Commit, Job? Job, Exception? Error);
}
