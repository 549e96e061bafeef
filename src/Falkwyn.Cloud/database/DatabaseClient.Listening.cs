using Falkwyn.Cloud.Wire;

namespace Falkwyn.Cloud;

public sealed partial class DatabaseClient
{
    private static readonly TimeSpan ReadIsKept = TimeSpan.FromSeconds(10);

    // By id, which is the order of the requests.
    private readonly SortedList<long, Listener> _listeners = [];
    private long _lastListener;

    // The nodes that the server has sent whole since this user signed in: offline, what the phone last knew of them is shown.
    private readonly List<TreePath> _known = [];

    /// <summary>Tells the node's value, absent included, and then every change. A failure ends the listener.</summary>
    public IDisposable OnValue(Query query, Action<Snapshot> changed, Action<CloudException>? failed = null) =>
        query.Path == ConnectedPath ? OnConnected(changed) : Listen(Listener.Kinds.Value, query, changed, failed);

    /// <summary>Tells each present child, and then each that is added or comes to match the query.</summary>
    public IDisposable OnChildAdded(Query query, Action<Snapshot> added, Action<CloudException>? failed = null) =>
        Listen(Listener.Kinds.ChildAdded, query, added, failed);

    /// <summary>Tells a child's whole value when anything in it changes; after a recent read of the node, since that read.</summary>
    public IDisposable OnChildChanged(Query query, Action<Snapshot> changed, Action<CloudException>? failed = null) =>
        Listen(Listener.Kinds.ChildChanged, query, changed, failed);

    public Task<Snapshot> ReadAsync(Query query)
    {
        var done = new TaskCompletionSource<Snapshot>();
        Listen(Listener.Kinds.Read, query, done.SetResult, done.SetException);
        return done.Task;
    }

    private Subscription OnConnected(Action<Snapshot> changed)
    {
        Action<Snapshot>? target = changed;
        void Tell()
        {
            var snapshot = new Snapshot("connected", IsConnected);
            _callbacks.Add(() => target?.Invoke(snapshot));
        }

        Tell();
        ConnectedChanged += Tell;
        return new Subscription(() =>
        {
            target = null;
            ConnectedChanged -= Tell;
        });
    }

    private Subscription Listen(Listener.Kinds kind, Query query, Action<Snapshot> changed, Action<CloudException>? failed)
    {
        TreePath path;
        try
        {
            path = TreePath.Parse(query.Path);
            _ = TreePath.Parse(query.OrderBy ?? "");
            if (kind == Listener.Kinds.Read && _uid is null)
            {
                throw NotSignedIn();
            }
        }
        catch (CloudException error)
        {
            _callbacks.Add(() => failed?.Invoke(error));
            return new Subscription(() => failed = null);
        }

        var listener = new Listener(++_lastListener, kind, path, query) { Changed = changed, Failed = error => failed?.Invoke(error) };
        if (kind == Listener.Kinds.ChildChanged && IsFollowed(path))
        {
            var read = _listeners.Values
                .LastOrDefault(other => other is { Kind: Listener.Kinds.Read, IsOpen: true } && other.Path.Equals(path));
            listener.StartFrom(read?.Node ?? _view.At(path));
            listener.IsOpen = true;
            Tell(listener);
        }

        _listeners.Add(listener.Id, listener);
        if (IsConnected)
        {
            Watch([listener]);
        }
        else
        {
            OpenFromMemory();
        }

        return new Subscription(() =>
        {
            listener.IsCancelled = true;
            Remove(listener);
        });
    }

    private void Watch(IEnumerable<Listener> listeners) =>
        _connection.Send(Realtime.Watch, listeners.Select(listener => new WatchRequest(listener.Id, listener.Path.ToString())).ToArray());

    private bool IsFollowed(TreePath path) => _listeners.Values.Any(listener => listener.IsOpen && listener.Path.Contains(path));

    private bool IsKnown(TreePath path) => IsFollowed(path) || WasSent(path);

    private void OpenFromMemory()
    {
        foreach (var listener in _listeners.Values.Where(listener => !listener.IsOpen && IsKnown(listener.Path)))
        {
            Open(listener);
            Tell(listener);
        }
    }

    private void OnWatchAnswered(Answer answer)
    {
        if (!_listeners.TryGetValue(answer.Id, out var listener))
        {
            return;
        }

        if (answer.Fault is not null)
        {
            End(listener, answer.Fault.ToException());
        }
        else if (!listener.IsOpen)
        {
            Open(listener);
            if (!WasSent(listener.Path))
            {
                _known.RemoveAll(listener.Path.Contains);
                _known.Add(listener.Path);
            }
        }
    }

    private void Open(Listener listener)
    {
        listener.IsOpen = true;
        if (listener.Kind == Listener.Kinds.Read)
        {
            listener.Expiry = _transport.PostAfter(ReadIsKept, () => Remove(listener));
        }
        else if (listener is { Kind: Listener.Kinds.ChildChanged, Node: null })
        {
            // Writes made since the listener was added are changes to it.
            listener.StartFrom(_confirmed.At(listener.Path));
        }
    }

    private void TellListeners()
    {
        foreach (var listener in _listeners.Values)
        {
            if (listener.IsOpen)
            {
                Tell(listener);
            }
        }
    }

    private void Tell(Listener listener)
    {
        foreach (var snapshot in listener.Advance(_view))
        {
            CallBack(listener, listener.Changed, snapshot);
        }
    }

    private void CallBack<T>(Listener listener, Action<T> callback, T news) => _callbacks.Add(() =>
    {
        if (!listener.IsCancelled)
        {
            callback(news);
        }
    });

    private void End(Listener listener, CloudException error)
    {
        Remove(listener);
        if (listener is not { Kind: Listener.Kinds.Read, IsOpen: true })
        {
            CallBack(listener, listener.Failed, error);
        }
    }

    private void Remove(Listener listener)
    {
        listener.Expiry?.Dispose();
        if (_listeners.Remove(listener.Id))
        {
            _connection.Send(Realtime.Unwatch, listener.Id);
        }
    }

    private bool WasSent(TreePath path) => _known.Any(known => known.Contains(path));

    private void SuspendListeners()
    {
        _known.Clear();
        foreach (var listener in _listeners.Values.ToList())
        {
            if (listener.Kind == Listener.Kinds.Read)
            {
                End(listener, NotSignedIn());
            }

            listener.IsOpen = false;
        }
    }
}
