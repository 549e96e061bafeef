/*
 * Turns an outline of points into convex polygons for its collider's figure. The outline is
 * partitioned once, on the first AddShapes, in the coordinates of its points. Later calls only put
 * the cached parts through the matrix they are given, so a change of scale costs no new partition.
 */
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using Vector2 = System.Numerics.Vector2;

namespace Falkwyn.Engine;

/// <summary>An outline that does not cross itself, convex or not, in either direction.</summary>
public sealed class PolygonCollider(params IEnumerable<Vector2> points) : Collider
{
    private readonly Vector2[] _points = [.. points];
    private List<Vertices>? _convexParts;

    /// <summary>Relative to the node's pivot, before <see cref="Collider.Offset"/>.</summary>
    public IReadOnlyList<Vector2> Points => _points;

    /// <summary>
    /// Constant, so that in Figure.IsCutFor only a changed matrix asks for a new cut.
    /// </summary>
    private protected override Rect Dimensions => default;

    private protected override void AddShapes(List<Shape> shapes, Matrix3x2 toFrame)
    {
        foreach (var part in _convexParts ??= Partition())
        {
            Figure.AddPolygon(shapes, part.Select(corner => new Vector2(corner.X, corner.Y)), toFrame);
        }
    }

    private List<Vertices> Partition()
    {
        var outline = new Vertices(_points.Distinct().Select(point => new nkast.Aether.Physics2D.Common.Vector2(point.X, point.Y)));
        if (outline.Count < 3)
        {
            // With fewer than three distinct points there are no shapes, and the collider touches
            // nothing.
            return [];
        }

        // Needed before IsConvex, which takes a clockwise outline for a concave one.
        outline.ForceCounterClockWise();
        return outline.Count <= Settings.MaxPolygonVertices && outline.IsConvex()
            ? [outline]
            : Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Earclip, discardAndFixInvalid: false);
    }
}
