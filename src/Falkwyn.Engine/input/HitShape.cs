namespace Falkwyn.Engine;

/// <summary>Lets the pointer hit only part of a node and its descendants.</summary>
/// <param name="contains">Asked with the node's rectangle and a point, both in its local space.</param>
public sealed class HitShape(Func<Rect, Vector2, bool> contains) : Component
{
    /// <summary>The ellipse that fits the node.</summary>
    public static HitShape Round() => new(static (rect, point) => ((point - rect.Center) / rect.Size).Length() <= 0.5f);

    internal bool Contains(Vector2 local) => contains(Node.LocalRect, local);
}
