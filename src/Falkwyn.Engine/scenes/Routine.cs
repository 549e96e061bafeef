/*
 * Runs a stack of enumerators as one sequence: the top one moves, and each wait it yields decides
 * when it moves next. The scheduler polls time, condition and routine waits once a frame, while
 * other kinds are parked in its queues. Both ways lead through Resume to Advance, which steps
 * until a wait holds.
 */
namespace Falkwyn.Engine;

/// <summary>Steps spread over frames, started by <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator<Wait>> _steps = new();
    private Wait _wait;
    private long _dueFrame;
    private List<Routine>? _waiters;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        _steps.Push(steps);
    }

    /// <summary>False once it has ended, failed or been stopped; a routine may end inside the call that starts it.</summary>
    public bool IsRunning { get; private set; } = true;

    internal Component Owner { get; }

    /// <summary>
    /// Does not resume waiters: they see IsRunning false at their next poll, whereas a natural end
    /// resumes them at once.
    /// </summary>
    public void Stop()
    {
        IsRunning = false;
        Owner.Forget(this);
    }

    /// <summary>
    /// A condition counts as due because Resume tests it, inside its try, so one that throws ends
    /// only this routine. Parked kinds are not due here.
    /// </summary>
    internal void Poll(long frame)
    {
        var due = _wait.Kind switch
        {
            WaitKind.Time => frame >= _dueFrame,
            WaitKind.Routine => !((Routine)_wait.Target!).IsRunning,
            WaitKind.Condition => true,
            _ => false,
        };
        if (due)
        {
            Resume();
        }
    }

    internal void Resume()
    {
        try
        {
            if (IsRunning && (_wait.Kind != WaitKind.Condition || ((Func<bool>)_wait.Target!)()))
            {
                Advance();
            }
        }
        catch (Exception error)
        {
            Stop();
            Log.Exception(error, Owner);
        }
    }

    private void Advance()
    {
        while (IsRunning)
        {
            var steps = _steps.Peek();
            if (steps.MoveNext())
            {
                if (MustWait(steps.Current))
                {
                    return;
                }
            }
            else if (_steps.Count > 1)
            {
                _steps.Pop();
            }
            else
            {
                Stop();
                _waiters?.ForEach(static waiter => waiter.Resume());
            }
        }
    }

    /// <summary>
    /// False lets Advance go on in the same frame, as for nested steps, a condition already met or
    /// a routine already ended.
    /// </summary>
    private bool MustWait(Wait wait)
    {
        _wait = wait;
        switch (wait.Kind, wait.Target)
        {
            case (WaitKind.Steps, IEnumerator<Wait> inner):
                _steps.Push(inner);
                return false;
            case (WaitKind.Condition, Func<bool> condition):
                return !condition();
            case (WaitKind.Routine, Routine { IsRunning: true } other):
                (other._waiters ??= []).Add(this);
                return true;
            case (WaitKind.Routine, _):
                return false;
            case (WaitKind.Time, _):
                // At 30 frames a second, 0.05 seconds is 1.5 frames, rounded up to 2; a zero wait
                // still takes 1.
                _dueFrame = Time.FrameAfter(wait.Duration);
                return true;
            default:
                World.Current.Routines.Park(this, wait.Kind);
                return true;
        }
    }
}
