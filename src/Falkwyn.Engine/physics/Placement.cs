using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Falkwyn.Engine;

/// <summary>A position in screen pixels and an angle in degrees: a node's pose without its scale.</summary>
internal readonly record struct Placement(Vector2 Position, float Angle)
{
    public static Placement Of(Node node) => new(node.Position, node.Rotation);

    public Transform ToTransform() => new(Position.ToMetres(), float.DegreesToRadians(Angle));
}
