namespace Falkwyn.Engine;

/// <summary>What a routine yields to say when it goes on.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float duration = 0, object? target = null)
    {
        Kind = kind;
        Duration = duration;
        Target = target;
    }

    public static Wait Frame => default;

    public static Wait PhysicsStep => new(WaitKind.PhysicsStep);

    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }

    internal float Duration { get; }

    internal object? Target { get; }

    /// <summary>Waits for a running routine to end or be stopped.</summary>
    public static implicit operator Wait(Routine routine) => new(WaitKind.Routine, target: routine);

    public static Wait Seconds(float seconds) => new(WaitKind.Time, seconds);

    /// <summary>Goes on at once if the condition holds, and otherwise tests it every frame.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, target: condition);

    /// <summary>Runs other steps as part of this routine, so that stopping it stops them.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(WaitKind.Steps, target: steps);

    /// <summary>Takes some seconds, and tells <paramref name="step"/> in each frame what share of them has gone; 1 comes last.</summary>
    public static Wait Over(float seconds, Action<float> step)
    {
        return For(Steps());

        IEnumerator<Wait> Steps()
        {
            for (var elapsed = Time.Delta; elapsed < seconds; elapsed += Time.Delta)
            {
                step(elapsed / seconds);
                yield return Frame;
            }

            step(1);
        }
    }
}

/// <summary>What a routine is waiting for.</summary>
internal enum WaitKind
{
    Time,
    PhysicsStep,
    EndOfFrame,
    Routine,
    Condition,
    Steps,
}
