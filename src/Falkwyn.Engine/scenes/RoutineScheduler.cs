/*
 * Polls running routines once a frame, and drains two queues for those parked until a physics step
 * or the end of the frame.
 */
namespace Falkwyn.Engine;

/// <summary>Resumes routines at the points of the frame they wait for.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> _running = [];
    private readonly Queue<Routine> _afterPhysics = new();
    private readonly Queue<Routine> _afterDrawing = new();

    public void Add(Routine routine) => _running.Add(routine);

    public void Park(Routine routine, WaitKind kind) => (kind == WaitKind.PhysicsStep ? _afterPhysics : _afterDrawing).Enqueue(routine);

    public void ResumeFrame()
    {
        var frame = Time.Frame;
        // The count is fixed first, so a routine started during the pass is appended and first
        // polled in the next one.
        for (int i = 0, count = _running.Count; i < count; i++)
        {
            _running[i].Poll(frame);
        }

        _running.RemoveAll(static routine => !routine.IsRunning);
    }

    public void ResumePhysicsStep() => Resume(_afterPhysics);

    public void ResumeEndOfFrame() => Resume(_afterDrawing);

    private static void Resume(Queue<Routine> parked)
    {
        // One that parks again during the loop stays queued for the next call.
        for (var left = parked.Count; left > 0; left--)
        {
            parked.Dequeue().Resume();
        }
    }
}
