using nkast.Aether.Physics2D.Collision.Shapes;

namespace Falkwyn.Engine;

/// <summary>A circle. Under an uneven scale it stays a circle, of the larger scale.</summary>
public class CircleCollider : Collider
{
    private const float SmallestRadius = 0.01f;

    private float? _radius;

    /// <summary>Until it is set, the circle is the largest that fits the node's rectangle.</summary>
    public float Radius { get => _radius ?? Math.Min(Node.Width, Node.Height) / 2; set => _radius = value; }

    private protected override Rect Dimensions => new(Center, new Vector2(Radius));

    private Vector2 Center => _radius is null ? Node.LocalRect.Center : Vector2.Zero;

    private protected override void AddShapes(List<Shape> shapes, Matrix3x2 toFrame)
    {
        var radius = Radius * Math.Max(float.Hypot(toFrame.M11, toFrame.M12), float.Hypot(toFrame.M21, toFrame.M22));
        if (radius > SmallestRadius)
        {
            shapes.Add(new CircleShape(radius / Metres.Pixels, 1) { Position = Vector2.Transform(Center, toFrame).ToMetres() });
        }
    }
}
