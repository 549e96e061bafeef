using System.Collections.Concurrent;

// There is one current world to a process.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Falkwyn.Engine.Tests;

/// <summary>A fresh, seeded world with one canvas. A logged error that the test did not take fails it.</summary>
public abstract class EngineTest : IDisposable
{
    private readonly ConcurrentQueue<LogEntry> _errors = new();

    protected EngineTest()
    {
        World = new World(seed: 1);
        Log.Written += Record;
        Root = Scenes.Add(Screen(0));
    }

    protected World World { get; }

    /// <summary>The canvas, 480 x 1040 units.</summary>
    protected Node Root { get; }

    public virtual void Dispose()
    {
        World.Dispose();
        Log.Written -= Record;
        GC.SuppressFinalize(this);
        Assert.Empty(_errors);
    }

    protected void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            World.Step();
        }
    }

    protected void FrameAfterBackgroundWork()
    {
        Assert.True(SpinWait.SpinUntil(() => Background.IsIdle, HangGuard.Limit));
        Frames();
    }

    protected void Seconds(float seconds) => Frames((int)MathF.Round(seconds * Time.FrameRate));

    /// <summary>The errors logged so far, which then no longer fail the test.</summary>
    protected List<LogEntry> TakeErrors()
    {
        List<LogEntry> errors = [.. _errors];
        _errors.Clear();
        return errors;
    }

    private void Record(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
        {
            _errors.Enqueue(entry);
        }
    }
}
