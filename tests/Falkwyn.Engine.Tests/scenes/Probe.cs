namespace Falkwyn.Engine.Tests;

/// <summary>Writes each of its hooks to a shared trace.</summary>
internal sealed class Probe(string name, List<string> trace) : Component
{
    public Action<string>? Heard { get; init; }

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnUpdate() => Note("update");

    protected override void OnLateUpdate() => Note("late");

    protected override void OnPhysicsStep() => Note("physics");

    protected override void OnSizeChanged() => Note("size");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    protected override void OnQuitting() => Note("quitting");

    private void Note(string hook)
    {
        trace.Add($"{name}.{hook}");
        Heard?.Invoke(hook);
    }
}
