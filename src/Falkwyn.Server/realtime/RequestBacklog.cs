using Falkwyn.Cloud.Wire;

namespace Falkwyn.Server;

/// <summary>
/// What the requests of all accounts that wait for the database thread hold in memory together. Past the bound, a socket whose
/// account holds more than its even share of it waits to read its next request until its account's have been answered or the
/// server's are within the bound again; an account with a request or two waiting, or with no more than its share, is always read.
/// So a few accounts that flood hold the server to about the bound, and hold up no other.
/// </summary>
internal sealed class RequestBacklog(long limit)
{
    // What a request holds beside its text, which is held at two bytes a character.
    private const long Overhead = 128;

    private readonly Dictionary<object, (long Bytes, int Count)> _lanes = [];
    private readonly List<(object Lane, long Bytes, TaskCompletionSource Turn)> _waiting = [];
    private long _bytes;

    /// <summary>What the requests let through hold, and have not yet been answered.</summary>
    public long Bytes
    {
        get
        {
            lock (_lanes)
            {
                return _bytes;
            }
        }
    }

    /// <summary>Sockets that wait to have their request let through.</summary>
    public int Waiting
    {
        get
        {
            lock (_lanes)
            {
                return _waiting.Count;
            }
        }
    }

    public static long BytesOf(WriteRequest request) =>
        Overhead + (2L * request.Writer?.Length ?? 0) + (request.Patches ?? []).Append(request.Expected).Sum(BytesOf);

    public static long BytesOf(WatchRequest[] requests) => Overhead + requests.Sum(request => Overhead + (2L * request.Path?.Length ?? 0));

    /// <summary>
    /// About what a value read from a request holds in memory: each node an object, a map's keys and slots, and its texts at two
    /// bytes a character.
    /// </summary>
    public static long BytesOf(Tree value)
    {
        const long Node = 32;
        if (!value.IsMap)
        {
            return Node + (value.Text is { } text ? 24 + (2L * text.Length) : 24) + value.Items.Sum(BytesOf);
        }

        var bytes = Node + 48 + 48;
        foreach (var (key, child) in value.Children)
        {
            bytes += 16 + 24 + (2L * key.Length) + BytesOf(child);
        }

        return bytes;
    }

    /// <summary>Counts more of what a request already let through holds, such as its value once it has been read.</summary>
    public void Add(object lane, long bytes)
    {
        lock (_lanes)
        {
            var (held, count) = _lanes[lane];
            _lanes[lane] = (held + bytes, count);
            _bytes += bytes;
        }
    }

    /// <summary>Lets a request of that size through, at once or once it may go, and counts it in its lane until it is given back.</summary>
    public Task TakeAsync(object lane, long bytes)
    {
        lock (_lanes)
        {
            if (MayGo(lane, bytes))
            {
                Count(lane, bytes);
                return Task.CompletedTask;
            }

            var turn = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            _waiting.Add((lane, bytes, turn));
            return turn.Task;
        }
    }

    /// <summary>Gives back what an answered request held, and lets through those that may go now.</summary>
    public void Give(object lane, long bytes)
    {
        List<TaskCompletionSource> turns = [];
        lock (_lanes)
        {
            var (held, count) = _lanes[lane];
            if (count == 1)
            {
                _lanes.Remove(lane);
            }
            else
            {
                _lanes[lane] = (held - bytes, count - 1);
            }

            _bytes -= bytes;

            // In the order in which they came, though one that may not go yet holds up none that may.
            for (var index = 0; index < _waiting.Count; index++)
            {
                if (_waiting[index] is var (waiting, size, turn) && MayGo(waiting, size))
                {
                    Count(waiting, size);
                    turns.Add(turn);
                    _waiting.RemoveAt(index--);
                }
            }
        }

        turns.ForEach(turn => turn.SetResult());
    }

    private static long BytesOf(Patch? patch) => patch is null ? 0 : Overhead + (2L * ((patch.Path?.Length ?? 0) + (patch.Json?.Length ?? 0)));

    private bool MayGo(object lane, long bytes)
    {
        var (held, count) = _lanes.GetValueOrDefault(lane);
        var share = limit / (_lanes.Count + (count == 0 ? 1 : 0));
        return count < 2 || _bytes + bytes <= limit || held + bytes <= share;
    }

    private void Count(object lane, long bytes)
    {
        var (held, count) = _lanes.GetValueOrDefault(lane);
        _lanes[lane] = (held + bytes, count + 1);
        _bytes += bytes;
    }
}
