namespace Falkwyn.Engine;

/// <summary>Redoes layout only where something changed, parents before children.</summary>
internal sealed class LayoutQueue
{
    // Size hooks that keep resizing each other go on in the next frame.
    private const int MaxRounds = 8;
    private const int MaxLayoutsPerFlush = 200_000;

    private readonly PriorityQueue<Node, int> _dirty = new();
    private readonly Queue<Node> _resized = new();
    private bool _flushing;

    public long Count { get; private set; }

    public void Add(Node node)
    {
        if (!node.IsLayoutQueued)
        {
            node.IsLayoutQueued = true;
            _dirty.Enqueue(node, node.Depth);
        }
    }

    public void AnnounceSize(Node node)
    {
        if (!node.IsSizeAnnounced)
        {
            node.IsSizeAnnounced = true;
            _resized.Enqueue(node);
        }
    }

    /// <summary>Makes every size and position right. No hook runs, so any getter may call this.</summary>
    public void Flush()
    {
        if (_flushing || _dirty.Count == 0)
        {
            return;
        }

        _flushing = true;
        for (var done = 0; done < MaxLayoutsPerFlush && _dirty.TryDequeue(out var node, out _); done++)
        {
            // It stays marked while it runs: resizing itself must not queue it again.
            if (!node.IsDestroyed)
            {
                Count++;
                Guard.Run(node, static dirty => dirty.RunLayout());
            }

            node.IsLayoutQueued = false;
        }

        _flushing = false;
    }

    /// <summary>The frame's layout phase: flushes, and runs the size hooks.</summary>
    public void Settle()
    {
        Flush();
        for (var round = 0; round < MaxRounds && _resized.Count > 0; round++)
        {
            for (var left = _resized.Count; left > 0; left--)
            {
                var node = _resized.Dequeue();
                node.IsSizeAnnounced = false;
                for (var i = 0; i < node.Components.Count; i++)
                {
                    node.Components[i].TellSize(node.Size);
                }
            }

            Flush();
        }
    }
}
