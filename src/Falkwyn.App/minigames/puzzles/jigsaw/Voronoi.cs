using NetTopologySuite.Geometries;
using NetTopologySuite.Triangulate;

namespace FKW.MiniGames.Jigsaw;

/// <summary>The Voronoi cells of some points in a rectangle, evened out by Lloyd relaxation.</summary>
public sealed class Voronoi
{
    private readonly Dictionary<Vector2, Vector2[]> _regions;

    public Voronoi(IEnumerable<Vector2> points, Rect bounds, int relaxations)
    {
        var frame = new Envelope(bounds.X, bounds.Max.X, bounds.Y, bounds.Max.Y);
        var cells = Cells([.. points.Distinct().Select(point => new Coordinate(point.X, point.Y))], frame);
        for (var pass = 0; pass < relaxations; pass++)
        {
            cells = Cells([.. cells.Select(cell => cell.Region.Centroid.Coordinate)], frame);
        }

        _regions = cells.ToDictionary(cell => ToVector(cell.Site), cell => cell.Region.Coordinates[..^1].Select(ToVector).ToArray());
        Edges = [.. Sites.SelectMany(Sides).Where(side => !IsOnBorder(side.From, side.To)).Select(LeftFirst).Distinct()];

        bool IsOnBorder(Vector2 a, Vector2 b) =>
            (a.X == b.X && (a.X == bounds.X || a.X == bounds.Max.X)) || (a.Y == b.Y && (a.Y == bounds.Y || a.Y == bounds.Max.Y));
    }

    public IReadOnlyCollection<Vector2> Sites => _regions.Keys;

    /// <summary>The borders between cells.</summary>
    public IReadOnlyList<(Vector2 Left, Vector2 Right)> Edges { get; }

    /// <summary>The corners of a site's cell, in order.</summary>
    public Vector2[] Region(Vector2 site) => _regions[site];

    public IEnumerable<(Vector2 From, Vector2 To)> Sides(Vector2 site) => Region(site).Zip([.. Region(site)[1..], Region(site)[0]]);

    private static List<(Coordinate Site, Geometry Region)> Cells(Coordinate[] sites, Envelope frame)
    {
        var whole = GeometryFactory.Default.ToGeometry(frame);
        if (sites is [var only])
        {
            return [(only, whole)];
        }

        // The builder clips to at least the envelope, but often to more.
        var builder = new VoronoiDiagramBuilder { ClipEnvelope = frame };
        builder.SetSites(sites);
        return
        [
            .. builder.GetDiagram(GeometryFactory.Default).Geometries
                .Select(cell => ((Coordinate)cell.UserData, frame.Contains(cell.EnvelopeInternal) ? cell : cell.Intersection(whole))),
        ];
    }

    private static Vector2 ToVector(Coordinate point) => new((float)point.X, (float)point.Y);

    private static (Vector2, Vector2) LeftFirst((Vector2 From, Vector2 To) side) => side.From.X <= side.To.X ? side : (side.To, side.From);
}
