using System.Collections.Concurrent;
using System.Reflection;

namespace Falkwyn.Engine;

/// <summary>
/// Behaviour attached to a node. A template makes it with <c>new</c>, handing it what it works with; its constructor must
/// touch nothing else, because <see cref="Node"/> is not set yet and the instance may stay dormant.
/// </summary>
public abstract class Component : IDestroyable
{
    private static readonly ConcurrentDictionary<Type, Hook[]> RecurringHooks = new();

    private bool _enabled = true;
    private bool _created;
    private bool _started;
    private bool _tornDown;
    private Vector2 _toldSize = Vector2.NaN;
    private List<Routine>? _routines;
    private Action? _whenDisabled;
    private Action? _whenDestroyed;

    public Node Node { get; private set; } = null!;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (Node is not null)
            {
                SyncEnabled();
            }
        }
    }

    /// <summary>True between the enable hook and the disable hook.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    public bool IsDestroyed { get; private set; }

    private Census.Tally? _tally;

    internal bool IsDoomed { get; private set; }

    /// <summary>Removes this component, and not its node, at the end of the frame.</summary>
    public void DestroyComponent()
    {
        if (!IsDoomed && !IsDestroyed)
        {
            IsDoomed = true;
            World.Current.Lifecycle.Doom(this);
        }
    }

    /// <summary>Runs the first step now. The routine ends when the node is deactivated, so on an inactive node it never begins.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        var routine = new Routine(this, steps);
        if (!Node.ActiveInHierarchy || _tornDown)
        {
            routine.Stop();
            return routine;
        }

        (_routines ??= []).Add(routine);
        World.Current.Routines.Add(routine);
        routine.Resume();
        return routine;
    }

    /// <summary>A routine of one delayed call.</summary>
    public Routine After(float seconds, Action action)
    {
        return StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    /// <summary>A routine of one call, made when this frame has been laid out and drawn.</summary>
    public Routine AtEndOfFrame(Action action)
    {
        return StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return Wait.EndOfFrame;
            action();
        }
    }

    public void StopAllRoutines()
    {
        while (_routines is [.., var last])
        {
            last.Stop();
        }
    }

    /// <summary>Runs once, after the next disable hook: the place to undo what the enable hook subscribed.</summary>
    public void WhenDisabled(Action undo) => _whenDisabled += undo;

    /// <summary>Runs on destruction, even if the create hook never ran: the place to undo a subscription.</summary>
    public void WhenDestroyed(Action undo) => _whenDestroyed += undo;

    public override string ToString() => Node is null ? GetType().Name : $"{GetType().Name} on {Node.Path}";

    internal void AttachTo(Node node)
    {
        if (Node is not null)
        {
            throw new InvalidOperationException($"{this} cannot be added to a second node.");
        }

        Node = node;
        _tally = Census.Join(this);
        OnAttached();
    }

    internal void Forget(Routine routine) => _routines?.Remove(routine);

    internal void CreateIfDue()
    {
        if (!_created && !_tornDown && Node.ActiveInHierarchy)
        {
            _created = true;
            Guard.Run(this, static self => self.OnCreate());
        }
    }

    internal void SyncEnabled()
    {
        var shouldRun = _created && _enabled && !_tornDown && Node.ActiveInHierarchy;
        if (shouldRun == IsActiveAndEnabled)
        {
            return;
        }

        IsActiveAndEnabled = shouldRun;
        if (shouldRun)
        {
            if (!_started)
            {
                World.Current.Lifecycle.RequestStart();
            }

            World.Current.Layout.AnnounceSize(Node);
            Guard.Run(this, static self => self.OnEnable());
        }
        else
        {
            Guard.Run(this, static self => self.OnDisable());
            RunOnce(ref _whenDisabled);
        }
    }

    internal void StartIfDue()
    {
        if (_started || !IsActiveAndEnabled)
        {
            return;
        }

        _started = true;
        foreach (var hook in RecurringHooks.GetOrAdd(GetType(), OverriddenHooks))
        {
            World.Current.Lifecycle.Enlist(this, hook);
        }

        Guard.Run(this, static self => self.OnStart());
    }

    internal void Run(Hook hook)
    {
        if (IsActiveAndEnabled)
        {
            Guard.Run<Component>(this, hook switch
            {
                Hook.Update => static self => self.OnUpdate(),
                Hook.LateUpdate => static self => self.OnLateUpdate(),
                _ => static self => self.OnPhysicsStep(),
            });
        }
    }

    internal void TellSize(Vector2 size)
    {
        if (IsActiveAndEnabled && size != _toldSize)
        {
            _toldSize = size;
            Guard.Run(this, static self => self.OnSizeChanged());
        }
    }

    internal void Quit()
    {
        if (_created)
        {
            Guard.Run(this, static self => self.OnQuitting());
        }
    }

    internal void TearDown()
    {
        _tornDown = true;
        StopAllRoutines();
        SyncEnabled();
    }

    internal void RunDestroyHook()
    {
        if (_created)
        {
            _created = false;
            Guard.Run(this, static self => self.OnDestroy());
        }

        RunOnce(ref _whenDestroyed);
    }

    // Repeats the two steps for a component that a destroy hook added to an already dying node; for the rest they do nothing.
    internal void FinishDestruction()
    {
        TearDown();
        RunDestroyHook();
        if (!IsDestroyed)
        {
            IsDestroyed = true;
            _tally?.Leave();
        }
    }

    internal void DestroyNow()
    {
        if (!IsDestroyed)
        {
            FinishDestruction();
            Node.Detach(this);
        }
    }

    /// <summary>When it is put on its node, dormant or not. Only for shaping that node.</summary>
    protected virtual void OnAttached() { }

    /// <summary>Once, when the node first becomes active, even if this component is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, in tree order, before the first update and after whoever instantiated it has finished its call.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnPhysicsStep() { }

    /// <summary>In the frame's layout phase, when the node's size has changed, and on the first layout.</summary>
    protected virtual void OnSizeChanged() { }

    protected virtual void OnDisable() { }

    /// <summary>Only if the create hook ran.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnQuitting() { }

    private static Hook[] OverriddenHooks(Type type) =>
    [
        .. Enum.GetValues<Hook>().Where(hook =>
            type.GetMethod($"On{hook}", BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType != typeof(Component)),
    ];

    private static void RunOnce(ref Action? actions)
    {
        var due = actions;
        actions = null;
        foreach (var action in Delegate.EnumerateInvocationList(due))
        {
            Guard.Run(action, static undo => undo());
        }
    }
}
