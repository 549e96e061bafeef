using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Falkwyn.Engine;

/// <summary>
/// Spots the false contacts of a tiled wall. A body sinks a little into the tile it slides on, and so meets the side of the next
/// one, although that side is covered by its neighbour.
/// </summary>
internal sealed class Seams
{
    private const float WidestGap = 0.5f;
    private const float CornerInset = 1;

    // Over a gap a ball rests on two corners at once, with normals that lean by less than this.
    private const float SlightestLean = 0.02f;

    /// <summary>The solid colliders that nothing can push.</summary>
    public List<Collider> Walls { get; } = [];

    public bool Hides(Contact contact)
    {
        contact.GetWorldManifold(out var fromAToB, out var points);
        var normal = new Vector2(fromAToB.X, fromAToB.Y);
        for (var i = 0; i < contact.Manifold.PointCount; i++)
        {
            var point = points[i].ToPixels();
            if (!IsCovered(contact.FixtureA, contact.FixtureB, point, normal)
                && !IsCovered(contact.FixtureB, contact.FixtureA, point, -normal))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether the contact pushes out of a side of the tile that another wall covers at that point.</summary>
    private bool IsCovered(Fixture tile, Fixture mover, Vector2 point, Vector2 normal)
    {
        if (tile.Shape is not PolygonShape { Vertices: var corners } || ((Collider)tile.Tag).Body?.Type == BodyType.Dynamic)
        {
            return false;
        }

        for (var i = 0; i < corners.Count; i++)
        {
            var start = tile.Body.GetWorldPoint(corners[i]).ToPixels();
            var side = tile.Body.GetWorldPoint(corners.NextVertex(i)).ToPixels() - start;
            var along = side.Normalized();
            var outward = new Vector2(along.Y, -along.X);
            if (Vector2.Dot(normal, outward) > SlightestLean && Vector2.Dot(point - start, outward) > -3 * CornerInset)
            {
                var inset = Math.Min(CornerInset, side.Length() / 2);
                var nearest = start + along * Math.Clamp(Vector2.Dot(point - start, along), inset, side.Length() - inset);
                if (IsInWall(nearest + outward * WidestGap, (Collider)mover.Tag))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private bool IsInWall(Vector2 point, Collider mover)
    {
        foreach (var wall in Walls)
        {
            if (wall.Figure.Bounds.Contains(point) && wall.Meets(mover) && wall.Figure.Contains(point))
            {
                return true;
            }
        }

        return false;
    }
}
