using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Falkwyn.Engine;

/// <summary>A collider's convex shapes, cut to its present size in its body's frame, and where that frame lies.</summary>
internal sealed class Figure
{
    private const float SmallestArea = 1e-5f;

    private Rect? _dimensions;
    private Matrix3x2 _toFrame;
    private Transform _transform;

    public List<Shape> Shapes { get; } = [];

    /// <summary>Counts the changes of <see cref="Shapes"/>.</summary>
    public int Version { get; private set; }

    public Placement Frame { get; private set; }

    /// <summary>In screen pixels.</summary>
    public Rect Bounds { get; private set; }

    public static void AddPolygon(List<Shape> shapes, IEnumerable<Vector2> convex, Matrix3x2 toFrame)
    {
        var corners = new Vertices(convex.Select(point => Vector2.Transform(point, toFrame).ToMetres()));
        if (corners.Count >= 3 && corners.GetArea() > SmallestArea)
        {
            corners.ForceCounterClockWise();

            // Without the solver's skin, overlaps are exact.
            shapes.Add(new PolygonShape(corners, 1) { Radius = 0 });
        }
    }

    public static void AddBox(List<Shape> shapes, Rect box, Matrix3x2 toFrame) =>
        AddPolygon(shapes, [box.Min, new(box.Max.X, box.Y), box.Max, new(box.X, box.Max.Y)], toFrame);

    // Moving and turning leave rounding in the matrix, which must not count as a change of shape.
    public bool IsCutFor(Rect dimensions, Matrix3x2 toFrame)
    {
        var change = toFrame - _toFrame;
        return dimensions == _dimensions && change.Translation.Length() < 0.05f
            && new Vector4(change.M11, change.M12, change.M21, change.M22).Length() < 2e-4f;
    }

    public void Recut(Rect dimensions, Matrix3x2 toFrame)
    {
        (_dimensions, _toFrame) = (dimensions, toFrame);
        Shapes.Clear();
        Version++;
    }

    public void Place(Placement frame)
    {
        (Frame, _transform) = (frame, frame.ToTransform());
        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        foreach (var shape in Shapes)
        {
            shape.ComputeAABB(out var box, ref _transform, 0);
            (min, max) = (Vector2.Min(min, box.LowerBound.ToPixels()), Vector2.Max(max, box.UpperBound.ToPixels()));
        }

        Bounds = Shapes.Count == 0 ? default : new Rect(min, max - min);
    }

    public bool Contains(Vector2 point)
    {
        var metres = point.ToMetres();
        foreach (var shape in Shapes)
        {
            if (shape.TestPoint(ref _transform, ref metres))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether the two overlap when this one is shifted by so many pixels.</summary>
    public bool Overlaps(Figure other, Vector2 shift = default)
    {
        if (!new Rect(Bounds.Min + shift, Bounds.Size).Overlaps(other.Bounds))
        {
            return false;
        }

        var shifted = _transform;
        shifted.p += shift.ToMetres();
        foreach (var mine in Shapes)
        {
            foreach (var theirs in other.Shapes)
            {
                if (Touch(mine, ref shifted, theirs, ref other._transform))
                {
                    return true;
                }
            }
        }

        return false;
    }

    // The general test allocates, and a player stands in the map's circles all the time.
    private static bool Touch(Shape a, ref Transform atA, Shape b, ref Transform atB) => a is CircleShape one && b is CircleShape two
        ? (Transform.Multiply(one.Position, ref atA) - Transform.Multiply(two.Position, ref atB)).Length() <= a.Radius + b.Radius
        : Collision.TestOverlap(a, 0, b, 0, ref atA, ref atB);
}
