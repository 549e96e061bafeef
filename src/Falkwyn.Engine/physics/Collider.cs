using nkast.Aether.Physics2D.Collision.Shapes;

namespace Falkwyn.Engine;

/// <summary>
/// A shape in its node's local units, which follows the node's place, turn and scale. It belongs to the nearest
/// <see cref="Rigidbody"/> on or above the node, and is static without one. A shape of no size touches nothing.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports overlaps and stops nothing.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The shape's shift from the node's pivot.</summary>
    public Vector2 Offset { get; set; }

    public float Friction { get; set; } = 0.4f;

    /// <summary>The share of its speed that a body keeps in a bounce; the livelier of two colliders decides.</summary>
    public float Bounciness { get; set; }

    /// <summary>The tag of its node.</summary>
    public string Tag => Node.Tag;

    internal Figure Figure { get; } = new();

    /// <summary>The dynamic or kinematic body that carried it when it was last refreshed.</summary>
    internal Rigidbody? Body { get; private set; }

    internal HashSet<Collider> Ignored { get; } = [];

    /// <summary>Colliders on the map's ground meet only each other.</summary>
    internal virtual bool IsOnGround => false;

    internal bool IsPresent => IsActiveAndEnabled && !IsDoomed && !Node.IsDoomed;

    /// <summary>Any value that changes whenever the outline does.</summary>
    private protected abstract Rect Dimensions { get; }

    /// <summary>Whether the shape, as it lies now, holds a screen point.</summary>
    public bool Contains(Vector2 point)
    {
        Refresh();
        return Figure.Contains(point);
    }

    internal bool Meets(Collider other) => IsOnGround == other.IsOnGround && !Ignored.Contains(other);

    /// <summary>Brings <see cref="Figure"/> up to date with the node.</summary>
    internal void Refresh()
    {
        Body = Node.FindInParents<Rigidbody>() is { IsActiveAndEnabled: true, Type: not BodyType.Static } body ? body : null;
        var frame = Placement.Of(Body?.Node ?? Node);
        var toWorld = Node.LocalToWorld;
        toWorld.Translation -= frame.Position;
        var toFrame = Matrix3x2.CreateTranslation(Offset) * toWorld * Matrix3x2.CreateRotation(float.DegreesToRadians(-frame.Angle));
        if (!Figure.IsCutFor(Dimensions, toFrame))
        {
            Figure.Recut(Dimensions, toFrame);
            AddShapes(Figure.Shapes, toFrame);
        }

        Figure.Place(frame);
    }

    protected override void OnEnable() => World.Use<PhysicsSystem>().Colliders.Add(this);

    protected override void OnDisable() => World.Use<PhysicsSystem>().Colliders.Remove(this);

    /// <summary>Adds the convex shapes of the outline, given the way from local units to the pixels of the body's frame.</summary>
    private protected abstract void AddShapes(List<Shape> shapes, Matrix3x2 toFrame);
}
