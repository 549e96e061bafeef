namespace Falkwyn.Cloud;

/// <summary>Callbacks that wait for their turn on the main thread, so that none runs inside a call or out of order.</summary>
internal sealed class CallbackQueue(Transport transport)
{
    private readonly Queue<Action> _waiting = [];
    private bool _posted;

    public void Add(Action callback)
    {
        _waiting.Enqueue(callback);
        Schedule();
    }

    /// <summary>Handles a message, and runs the callbacks that wait then, without a post of their own.</summary>
    public void RunAfter<T>(Action<T> handle, T message)
    {
        var posted = _posted;
        _posted = true;
        try
        {
            handle(message);
        }
        finally
        {
            _posted = posted;
            Run();
        }
    }

    // A callback that throws costs the others nothing: they run with the next post.
    private void Run()
    {
        try
        {
            for (var count = _waiting.Count; count > 0 && _waiting.TryDequeue(out var callback); count--)
            {
                callback();
            }
        }
        finally
        {
            Schedule();
        }
    }

    private void Schedule()
    {
        if (_posted || _waiting.Count == 0)
        {
            return;
        }

        _posted = true;
        transport.Post(() =>
        {
            _posted = false;
            Run();
        });
    }
}
