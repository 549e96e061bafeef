using nkast.Aether.Physics2D.Collision.Shapes;

namespace Falkwyn.Engine;

/// <summary>A rectangle.</summary>
public sealed class BoxCollider : Collider
{
    private Vector2? _size;

    /// <summary>Until it is set, the box is the node's rectangle; from then on it is centred on the pivot.</summary>
    public Vector2 Size { get => _size ?? Node.Size; set => _size = value; }

    private protected override Rect Dimensions => _size is { } size ? new Rect(-size / 2, size) : Node.LocalRect;

    private protected override void AddShapes(List<Shape> shapes, Matrix3x2 toFrame) => Figure.AddBox(shapes, Dimensions, toFrame);
}
