namespace Falkwyn.Cloud;

/// <summary>
/// Tells what happened on one socket in the order it happened: that it opened, then its messages, then that it closed. The socket
/// may hear its first message before the one who opened it knows that it is open, and on another thread: that message waits for
/// the opening. Nothing is told after the closing, and messages of a socket that never opened are never told.
/// </summary>
internal sealed class SocketEvents<T>(Action opened, Action<T> received, Action closed)
{
    private readonly Lock _lock = new();
    private Queue<T>? _beforeOpening = new();
    private bool _closed;

    public void Open()
    {
        lock (_lock)
        {
            if (_closed || _beforeOpening is not { } waiting)
            {
                return;
            }

            opened();
            while (waiting.TryDequeue(out var message))
            {
                received(message);
            }

            _beforeOpening = null;
        }
    }

    public void Receive(T message)
    {
        lock (_lock)
        {
            if (_closed)
            {
                return;
            }

            if (_beforeOpening is { } waiting)
            {
                waiting.Enqueue(message);
                return;
            }

            received(message);
        }
    }

    public void Close()
    {
        lock (_lock)
        {
            if (_closed)
            {
                return;
            }

            _closed = true;
            _beforeOpening = null;
            closed();
        }
    }
}
