namespace Falkwyn.Engine;

/// <summary>Lets the pointer hit only part of a node and its descendants.</summary>
public sealed class HitShape(Func<Rect, Vector2, bool> contains) : Component, IHitFilter
{
    /// <summary>The ellipse that fits the node.</summary>
    public static HitShape Round() => new(static (rect, point) => ((point - rect.Center) / rect.Size).Length() <= 0.5f);

    public bool AllowsHit(Vector2 local) => contains(Node.LocalRect, local);
}
