namespace Falkwyn.Engine;

/// <summary>A component that narrows where its node, and everything below it, can be hit: a mask, a clip, a shape.</summary>
public interface IHitFilter
{
    /// <param name="local">The point in the node's local space, which may lie outside its rectangle.</param>
    bool AllowsHit(Vector2 local);
}
