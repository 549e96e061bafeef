namespace FKW.Quest;

/// <summary>One kind of exit goal: a set of requirements that must all hold.</summary>
public abstract class Q_BaseGoalsCollection
{
    private bool _initialised;
    private bool _lastState;

    /// <summary>Raised each time the goal starts to pass.</summary>
    public event Action? OnGoalCompleted;

    public bool IsComplete => IsGoalsComplete();

    /// <summary>
    /// Starts following the bus, for as long as the owner lives. Nothing passes before the game is built, so a goal that was met
    /// meanwhile is asked again then.
    /// </summary>
    public void Initialise(Component owner)
    {
        _initialised = true;
        Game.Bus.OnGameBuilt.Follow(owner, () => Evaluate());
        Follow(owner, Game.Bus);
    }

    public bool IsGoalsComplete()
    {
        if (!_initialised || !Game.IsBuilt || !AllHold())
        {
            return NotPassed();
        }

        if (!_lastState)
        {
            _lastState = true;
            InvokeCompletedEvent();
        }

        return true;
    }

    public void InvokeCompletedEvent() => OnGoalCompleted?.Invoke();

    /// <summary>Throws when the goal has no "req", or one of the wrong shape.</summary>
    protected static List<T> Requirements<T>(Q_VO_Goal goal) => goal._extraStuff.TryGetValue("req", out var req)
        ? [.. (FKW_Tools.DeserializeRefType<Dictionary<string, T>>(FKW_Tools.ToJson(req)) ?? []).Values]
        : throw new FormatException("An exit goal has no \"req\"");

    protected abstract void Follow(Component owner, Q_EventBus bus);

    protected abstract bool AllHold();

    protected bool NotPassed() => _lastState = false;

    protected void Evaluate(bool concerned = true)
    {
        if (concerned)
        {
            this.Guarded(() => IsGoalsComplete());
        }
    }
}
