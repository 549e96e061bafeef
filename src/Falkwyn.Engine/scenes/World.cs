namespace Falkwyn.Engine;

/// <summary>One running app: its scenes, its clock and its frame. There is one current world; making another ends it.</summary>
public sealed class World : IDisposable
{
    private static World? _current;

    // Work that is said to take a few seconds at most, or to stop soon once asked; a world that ends waits no longer for it.
    private static readonly TimeSpan LongestAside = TimeSpan.FromSeconds(60);

    private readonly Dictionary<Type, WorldSystem> _systemsByType = [];
    private readonly List<WorldSystem> _systems = [];
    private readonly List<Task> _aside = [];
    private readonly CancellationTokenSource _ending = new();
    private long _physicsSteps;

    public World(TimeProvider? clock = null, int? seed = null)
    {
        _current?.Dispose();
        _current = this;
        Clock = clock ?? TimeProvider.System;
        Random = seed is { } fixedSeed ? new Random(fixedSeed) : new Random();
    }

    /// <summary>Raised in each frame between layout and the end-of-frame waits; the host draws here.</summary>
    public event Action? Drawing;

    public static World Current => _current ?? throw new InvalidOperationException("No world is running.");

    public static bool IsRunning => _current is not null;

    /// <summary>The calendar clock. Game time counts frames instead: see <see cref="Time"/>.</summary>
    public TimeProvider Clock { get; }

    /// <summary>Work posted here, from any thread, runs on the main thread in the next frame.</summary>
    public MainThreadQueue MainThread { get; } = new();

    public long Frame { get; private set; }

    /// <summary>How many times a node has been laid out.</summary>
    public long LayoutCount => Layout.Count;

    public bool IsQuitting { get; private set; }

    /// <summary>Cancelled as the current world ends, for long work begun <see cref="Aside"/> to stop at; never, with no world.</summary>
    public static CancellationToken Ending => _current?._ending.Token ?? CancellationToken.None;

    internal Random Random { get; set; }

    internal bool InPhysicsStep { get; private set; }

    internal Lifecycle Lifecycle { get; } = new();

    internal RoutineScheduler Routines { get; } = new();

    internal LayoutQueue Layout { get; } = new();

    internal SceneSet Scenes { get; } = new();

    /// <summary>The current world's system of this type.</summary>
    public static T Use<T>() where T : WorldSystem, new()
    {
        var world = Current;
        if (!world._systemsByType.TryGetValue(typeof(T), out var system))
        {
            system = new T();
            world._systemsByType.Add(typeof(T), system);
            world._systems.Add(system);
        }

        return (T)system;
    }

    /// <summary>
    /// Runs work on another core that no frame waits for, such as warming a cache before it is needed. The current world, if there
    /// is one, waits for it as it ends, so that nothing that a world began runs on after it.
    /// </summary>
    public static Task Aside(Action work)
    {
        var task = Task.Run(work);
        if (_current is { } world)
        {
            lock (world._aside)
            {
                world._aside.RemoveAll(begun => begun.IsCompleted);
                world._aside.Add(task);
            }
        }

        return task;
    }

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        using var scope = MainThread.Enter();
        Frame++;
        Lifecycle.RunStarts(Scenes);
        RunPhysics();
        RunSystems(static system => system.ReadInput());
        MainThread.Drain(Frame);
        Lifecycle.Run(Hook.Update);
        Routines.ResumeFrame();
        RunSystems(static system => system.Animate());
        Lifecycle.Run(Hook.LateUpdate);
        Lifecycle.RunStarts(Scenes);
        Layout.Settle();
        Guard.Run(this, static world => world.Drawing?.Invoke());
        Routines.ResumeEndOfFrame();
        Lifecycle.DestroyDoomed();
        RunSystems(static system => system.EndFrame());
    }

    /// <summary>Runs code from outside a frame as main-thread code, so that its awaits come back to the main thread.</summary>
    public void Run(Action action)
    {
        using var scope = MainThread.Enter();
        action();
    }

    /// <summary>Raises quitting, then disables and destroys everything.</summary>
    public void Dispose()
    {
        if (IsQuitting)
        {
            return;
        }

        IsQuitting = true;
        using (MainThread.Enter())
        {
            foreach (var component in Scenes.FindAll<Component>(includeInactive: true))
            {
                component.Quit();
            }

            Scenes.DestroyAll();
            RunSystems(static system => system.Dispose());
        }

        FinishAside();
        _current = null;
    }

    // Its faults are for whoever awaits it to see.
    private void FinishAside()
    {
        _ending.Cancel();
        Task[] begun;
        lock (_aside)
        {
            begun = [.. _aside];
        }

        Task.WhenAll(begun).ContinueWith(static _ => { }, TaskScheduler.Default).Wait(LongestAside);
    }

    private void RunPhysics()
    {
        InPhysicsStep = true;
        for (; _physicsSteps < Frame * Time.PhysicsRate / Time.FrameRate; _physicsSteps++)
        {
            Lifecycle.Run(Hook.PhysicsStep);
            RunSystems(static system => system.StepPhysics());
            Routines.ResumePhysicsStep();
        }

        InPhysicsStep = false;
    }

    private void RunSystems(Action<WorldSystem> phase)
    {
        for (var i = 0; i < _systems.Count; i++)
        {
            Guard.Run(_systems[i], phase);
        }
    }
}
