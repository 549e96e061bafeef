namespace Falkwyn.Bench;

/// <summary>Does something in every frame's update.</summary>
internal sealed class EachFrame(Action update) : Component
{
    protected override void OnUpdate() => update();
}
