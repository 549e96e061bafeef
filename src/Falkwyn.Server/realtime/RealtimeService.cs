using System.Runtime.InteropServices;
using Falkwyn.Cloud.Wire;
using Microsoft.Extensions.DependencyInjection;

namespace Falkwyn.Server;

/// <summary>
/// Serves the phones' watches and writes. Every request takes its turn on the database thread, in its account's lane, so each phone
/// hears commits and answers in the one order in which they happened, and only once they are durable.
/// </summary>
internal sealed class RealtimeService
{
    /// <summary>The key of the clock that paces an account's requests.</summary>
    public const string PaceClock = "pace";

    private static readonly object SignedOut = new();

    // What an arrival, a barrier or a listener's end holds while it waits.
    private const long Small = 128;

    private readonly Database _database;
    private readonly Gatekeeper _gate;
    private readonly TimeProvider _clock;
    private readonly TimeProvider _pace;
    private readonly ILogger _log;
    private readonly WatchIndex _index = new();
    private readonly Dictionary<string, UserSockets> _users = [];
    private readonly Dictionary<string, AccountLane> _lanes = [];
    private readonly MemoryTrim _trim;

    public RealtimeService(
        Database database,
        Gatekeeper gate,
        RealtimeLimits limits,
        TimeProvider clock,
        [FromKeyedServices(PaceClock)] TimeProvider pace,
        ILogger<RealtimeService> log)
    {
        _database = database;
        _gate = gate;
        _clock = clock;
        _pace = pace;
        _log = log;
        Limits = limits;
        Backlog = new Backlog(limits.BytesWaitingInAll);
        Requests = new RequestBacklog(limits.RequestBytesWaitingInAll);
        _trim = new MemoryTrim(TimeProvider.System);
        database.Committed += Deliver;
    }

    public RealtimeLimits Limits { get; }

    /// <summary>What waits for all sockets together.</summary>
    public Backlog Backlog { get; }

    /// <summary>What the requests that wait for the database thread hold.</summary>
    public RequestBacklog Requests { get; }

    /// <summary>
    /// Seats the phone while the batch that it came in is stored, rather than once it is announced, so that a write stored in the
    /// same batch already knows whether its phone may write.
    /// </summary>
    public async Task JoinAsync(Peer peer)
    {
        Backlog.Join(peer);
        peer.Lane = Arrive(peer);
        await TakeTurnAsync(peer, Small);
        Enqueue(peer, Small, new Database.Job(work => Seat(peer, work.Before), _ => Seated(peer), Lane: peer.Lane));
    }

    public Task LeaveAsync(Peer peer) => InTurnAsync(peer, () =>
    {
        var heldMuch = peer.FellBehind || peer.Watches.Count > Limits.WatchesOfASocket / 2;
        Forget(peer);
        peer.Drop();
        Backlog.Leave(peer);
        Depart(peer);
        if (heldMuch)
        {
            _trim.Request();
        }
    });

    public Task BarrierAsync(Peer peer, long number) => InTurnAsync(peer, () => peer.Send(new Update { Barrier = number }));

    public Task UnwatchAsync(Peer peer, long id) => InTurnAsync(peer, () => Unwatch(peer, id));

    public Task WatchAsync(Peer peer, WatchRequest[] requests) => InTurnAsync(peer, RequestBacklog.BytesOf(requests), () =>
    {
        if (Identify(peer) is { } uid)
        {
            if (peer.Owner is null)
            {
                peer.Send(new Update { Watches = [.. requests.Select(request => new Answer(request.Id, Fault.Of(TooManyPhones())))] });
                return;
            }

            var patches = new List<Patch>();
            peer.Send(new Update { Patches = patches, Watches = [.. requests.Select(request => Begin(peer, uid, request, patches))] });
        }
    });

    public async Task WriteAsync(Peer peer, WriteRequest request)
    {
        var reply = new Reply(peer, new Update());
        var bytes = RequestBacklog.BytesOf(request);
        await TakeTurnAsync(peer, bytes);
        var readAhead = await WriteEdits.ReadAheadAsync(request, peer.Lane as AccountLane);

        // A write read ahead waits as its text and its trees.
        if (readAhead is not null)
        {
            Requests.Add(peer.Lane!, readAhead.Held);
            bytes += readAhead.Held;
        }

        Enqueue(
            peer,
            bytes,
            new Database.Job(work => reply.Update.Write = Write(peer, request, readAhead, work), Finish, reply, peer.Lane),
            readAhead is null ? null : () => readAhead.Release(peer.Lane as AccountLane));

        void Finish(Exception? error)
        {
            readAhead?.Release(peer.Lane as AccountLane);

            GiveTurn(peer, bytes);
            if (error is null or CloudException)
            {
                // A request that fails here is so malformed, or its session so dead, that the ledger could not take it.
                reply.Update.Write = error is CloudException refusal ? new Answer(request.Number, Fault.Of(refusal)) : reply.Update.Write;
                if (Identify(peer) is not null)
                {
                    peer.Send(reply.Update);
                }
            }
            else
            {
                peer.Drop();
            }
        }
    }

    /// <summary>
    /// Waits until the request, which holds so many bytes, may wait for the database thread; meanwhile its socket reads no more.
    /// </summary>
    private async ValueTask TakeTurnAsync(Peer peer, long bytes)
    {
        await peer.Turns.WaitAsync();
        if (peer.Lane is AccountLane lane)
        {
            if (lane.Pace() is { Ticks: > 0 } wait)
            {
                await Task.Delay(wait, _pace);
            }

            await lane.Turns.WaitAsync();
        }

        await Requests.TakeAsync(peer.Lane!, bytes);
    }

    /// <summary>
    /// Queues a request that has taken its turn. If it cannot be queued, as once the server is stopping, what it took is given back
    /// at once, since no answer will give it back.
    /// </summary>
    private void Enqueue(Peer peer, long bytes, Database.Job job, Action? alsoGiveBack = null)
    {
        var queued = false;
        try
        {
            _database.Enqueue(job);
            queued = true;
        }
        finally
        {
            if (!queued)
            {
                alsoGiveBack?.Invoke();
                GiveTurn(peer, bytes);
            }
        }
    }

    private void GiveTurn(Peer peer, long bytes)
    {
        Requests.Give(peer.Lane!, bytes);
        peer.Turns.Release();
        (peer.Lane as AccountLane)?.Turns.Release();
    }

    /// <summary>Tells a phone that was turned away why, before it hears anything else.</summary>
    private void Seated(Peer peer)
    {
        GiveTurn(peer, Small);
        if (peer.TurnedAway)
        {
            peer.Send(new Update { TurnedAway = Fault.Of(TooManyPhones()) });
        }
    }

    private Task InTurnAsync(Peer peer, Action action) => InTurnAsync(peer, Small, action);

    private async Task InTurnAsync(Peer peer, long bytes, Action action)
    {
        await TakeTurnAsync(peer, bytes);
        Enqueue(
            peer,
            bytes,
            new Database.Job(
                Work: null,
                _ =>
                {
                    GiveTurn(peer, bytes);
                    action();
                },
                Lane: peer.Lane));
    }

    /// <summary>
    /// The lane of the socket's requests. However many sockets an account floods with requests, they take turns with other
    /// accounts' as one, and wait together. Those without a valid session, which are only told so, share one lane.
    /// </summary>
    private object Arrive(Peer peer)
    {
        if (Sessions.Find(_database.Root, peer.Session, _clock.GetUtcNow()) is not { } uid)
        {
            return SignedOut;
        }

        lock (_lanes)
        {
            var lane = CollectionsMarshal.GetValueRefOrAddDefault(_lanes, uid, out _) ??= new AccountLane(uid, Limits, _pace);
            lane.Sockets++;
            return lane;
        }
    }

    private void Depart(Peer peer)
    {
        if (peer.Lane is AccountLane lane)
        {
            lock (_lanes)
            {
                if (--lane.Sockets == 0)
                {
                    _lanes.Remove(lane.Uid);
                }
            }
        }
    }

    private void Seat(Peer peer, Tree root)
    {
        if (Identify(peer, root) is { } uid)
        {
            peer.Guards.AddRange(
                new Watch(peer, Sessions.Path(peer.Session), isGuard: true), new Watch(peer, AccountPaths.User(uid), isGuard: true));
            peer.Guards.ForEach(_index.Add);
            Serve(peer, uid);
        }
    }

    /// <summary>The phone's user; if its session has ended, tells it so and ends its watches.</summary>
    private string? Identify(Peer peer, Tree? root = null)
    {
        var now = _clock.GetUtcNow();
        root ??= _database.Root;
        if (!(peer.User?.Expires > now))
        {
            peer.User = Sessions.Find(root, peer.Session, now) is { } uid ? (uid, Sessions.ExpiryOf(root, peer.Session)) : null;
        }

        if (peer.User is null)
        {
            Forget(peer);
            peer.CloseAfter(Limits.Grace, _clock);
            peer.Send(new Update { SignedOut = true });
        }

        return peer.User?.Uid;
    }

    private Answer Begin(Peer peer, string uid, WatchRequest request, List<Patch> patches)
    {
        try
        {
            Unwatch(peer, request.Id);
            var path = TreePath.Parse(request.Path ?? "");
            if (peer.Watches.Count >= Limits.WatchesOfASocket || peer.Owner!.Watches >= Limits.WatchesOfAUser)
            {
                throw new CloudException(CloudError.ResourceExhausted, "Too many listeners.");
            }

            if (!_gate.CanRead(uid, path, _database.Root))
            {
                throw Gatekeeper.Denied();
            }

            // The phone already has the value of a node that it follows, or that lies within one that it follows.
            if (!Enumerable.Range(0, path.Depth + 1).Any(depth => peer.Nodes.ContainsKey(path.Take(depth))))
            {
                patches.Add(Patch.Of(path, _database.Root.At(path)));
            }

            if (!peer.Nodes.TryGetValue(path, out var watch))
            {
                peer.Nodes.Add(path, watch = new Watch(peer, path));
                _index.Add(watch);
            }

            watch.Ids.Add(request.Id);
            peer.Watches.Add(request.Id, watch);
            peer.Owner.Watches++;
            return new Answer(request.Id);
        }
        catch (Exception error)
        {
            return new Answer(request.Id, Fault.Of(Faults.ToRefusal(error, _log)));
        }
    }

    private void Unwatch(Peer peer, long id)
    {
        if (peer.Watches.Remove(id, out var watch))
        {
            peer.Owner!.Watches--;
            watch.Ids.Remove(id);
            if (watch.Ids.Count == 0)
            {
                peer.Nodes.Remove(watch.Path);
                _index.Remove(watch);
            }
        }
    }

    /// <summary>
    /// Serves the phone if its account has room for another. A phone that lost its network may reconnect before the server has
    /// noticed that its old socket is gone, so a session has room for two sockets, and a third takes the place of the oldest.
    /// </summary>
    private void Serve(Peer peer, string uid)
    {
        var user = CollectionsMarshal.GetValueRefOrAddDefault(_users, uid, out _) ??=
            new UserSockets(uid, new Backlog(Limits.BytesWaitingForAUser, Backlog));
        var same = user.Served.FindAll(other => other.Session == peer.Session);
        if (same.Count == 0 && user.Served.Select(other => other.Session).Distinct().Count() >= Limits.PhonesOfAUser)
        {
            _log.LogInformation("A phone beyond its account's {Count} was refused", Limits.PhonesOfAUser);
            peer.TurnedAway = true;
            peer.CloseAfter(Limits.Grace, _clock);
            return;
        }

        foreach (var old in same.SkipLast(1))
        {
            Forget(old);
            old.Drop();
        }

        user.Served.Add(peer);
        user.Backlog.Join(peer);
        (peer.Owner, peer.Backlog) = (user, user.Backlog);
    }

    private void Forget(Peer peer)
    {
        foreach (var watch in peer.Guards.Concat(peer.Nodes.Values))
        {
            _index.Remove(watch);
        }

        if (peer.Owner is { } user)
        {
            user.Watches -= peer.Watches.Count;
            user.Served.Remove(peer);
            user.Backlog.Leave(peer);
            peer.Owner = null;
            if (user.Served.Count == 0)
            {
                _users.Remove(user.Uid);
            }
        }

        peer.Guards.Clear();
        peer.Watches.Clear();
        peer.Nodes.Clear();
    }

    private static CloudException TooManyPhones() => new(
        CloudError.ResourceExhausted,
        "This account is open on too many phones at once. Close the app on one of them, and try again.");

    private Answer Write(Peer peer, WriteRequest request, WriteEdits? readAhead, UnitOfWork work)
    {
        var uid = Sessions.RequireUser(work.Before, peer.Session, work.Now);
        if (peer.TurnedAway)
        {
            throw TooManyPhones();
        }

        var ledger = new WriteLedger(work, uid, request);
        ledger.CheckIsNew();
        if (ledger.IsRepeat)
        {
            return new Answer(request.Number, ledger.EarlierRefusal());
        }

        // After a failure to store, the phone is cut off and sends them all again; after a refusal, it hears of this one too.
        if (ledger.IsAhead)
        {
            throw new CloudException(CloudError.FailedPrecondition, "An earlier change could not be stored, so this one was not either.");
        }

        Fault? refusal = null;
        try
        {
            _gate.Apply(uid, readAhead ?? WriteEdits.Of(request), work, ledger.FollowsRefusal);
        }
        catch (Exception error)
        {
            work.Discard();
            refusal = Fault.Of(Faults.ToRefusal(error, _log));
        }

        ledger.Record(refusal);
        return new Answer(request.Number, refusal);
    }

    private void Deliver(Commit commit, Database.Job? job)
    {
        if (commit.Changes.Count == 0)
        {
            return;
        }

        var touched = new Dictionary<Peer, List<Hit>>();
        // Watches of one node are told of it through the one change that reached them, so its path is known by reference.
        var encoded = new Dictionary<TreePath, Patch>(ReferenceEqualityComparer.Instance);

        // A node rewritten whole is told as its new value once, not as each of its leaves with its path.
        foreach (var change in commit.Told)
        {
            _index.Match(change, Collect);
        }

        // What each phone is told costs its own account's share of the thread, not the writer's.
        var reply = job?.Origin as Reply;
        foreach (var (peer, hits) in touched)
        {
            var began = _database.Work.GetTimestamp();

            // The writer's own message leaves later, together with its answer.
            var update = reply?.Peer == peer ? reply.Update : new Update();
            if (Compose(peer, hits, update) && reply?.Peer != peer)
            {
                peer.Send(update);
            }

            _database.ChargeAnnouncing(peer.Lane, _database.Work.GetTimestamp() - began);
        }

        void Collect(Watch watch, TreeChange seen)
        {
            var patch = CollectionsMarshal.GetValueRefOrAddDefault(encoded, seen.Path, out _) ??= Patch.Of(seen.Path, seen.After);
            (CollectionsMarshal.GetValueRefOrAddDefault(touched, watch.Peer, out _) ??= []).Add(new Hit(watch, seen.Path, patch));
        }
    }

    /// <summary>Puts into the update what the phone may still see of a commit, and tells whether that is anything.</summary>
    private bool Compose(Peer peer, List<Hit> hits, Update update)
    {
        var guardFired = hits.Exists(hit => hit.Watch.IsGuard);
        peer.User = guardFired ? null : peer.User;
        if (Identify(peer) is not { } uid)
        {
            return false;
        }

        List<Watch> watches = guardFired ? [.. peer.Nodes.Values]
            : hits.Count == 1 ? [hits[0].Watch]
            : [.. hits.Select(hit => hit.Watch).Distinct()];
        foreach (var watch in watches)
        {
            if (!watch.IsGuard && !_gate.CanStillRead(uid, watch.Path, _database.Root))
            {
                foreach (var id in watch.Ids.ToList())
                {
                    Unwatch(peer, id);
                    (update.Watches ??= []).Add(new Answer(id, Fault.Of(Gatekeeper.Denied())));
                }
            }
        }

        // Watches that overlap are told of each node once, and not of one within another that they are told of.
        var live = hits.FindAll(hit => !hit.Watch.IsGuard && hit.Watch.Ids.Count > 0);
        var paths = live.Count > 1 ? live.Select(hit => hit.Path.ToString()).ToHashSet(StringComparer.Ordinal) : null;
        var shallowest = live.Count > 1 ? live.Min(hit => hit.Path.Depth) : 0;
        var told = live.Count > 1 ? new HashSet<string>(StringComparer.Ordinal) : null;
        foreach (var (_, path, patch) in live)
        {
            if (paths is null || (!Within(path, paths, shallowest) && told!.Add(path.ToString())))
            {
                (update.Patches ??= []).Add(patch);
            }
        }

        return update.Watches is not null || update.Patches is not null;
    }

    // Whether the path lies below one of the others, none of which is shallower than so deep. Each ancestor is looked up as the start
    // of the path's own text, which ends before a slash, rather than made as a path of its own.
    private static bool Within(TreePath path, HashSet<string> others, int shallowest)
    {
        var text = path.ToString().AsSpan();
        var lookup = others.GetAlternateLookup<ReadOnlySpan<char>>();
        var end = -1;
        for (var depth = 0; depth < path.Depth; depth++)
        {
            if (depth >= shallowest && lookup.Contains(text[..Math.Max(end, 0)]))
            {
                return true;
            }

            end += 1 + path.Keys[depth].Length;
        }

        return false;
    }

    /// <summary>A watch that a commit concerns, and the node of it that the phone is told of.</summary>
    private sealed record Hit(Watch Watch, TreePath Path, Patch Patch);

    /// <summary>The message that will carry a write's commit and its answer back to the writer.</summary>
    private sealed record Reply(Peer Peer, Update Update);
}
