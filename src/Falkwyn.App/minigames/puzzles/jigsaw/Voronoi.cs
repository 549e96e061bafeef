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
            cells = Cells([.. cells.Select(cell => Centroid(cell.Corners))], frame);
        }

        _regions = cells.ToDictionary(cell => ToVector(cell.Site), cell => cell.Corners.Select(ToVector).ToArray());
        Edges = [.. Sites.SelectMany(Sides).Where(side => !IsOnBorder(side.From, side.To)).Select(LeftFirst).Distinct()];

        bool IsOnBorder(Vector2 a, Vector2 b) =>
            (a.X == b.X && (a.X == bounds.X || a.X == bounds.Max.X)) || (a.Y == b.Y && (a.Y == bounds.Y || a.Y == bounds.Max.Y));
    }

    public IReadOnlyCollection<Vector2> Sites => _regions.Keys;

    /// <summary>Works out a small diagram on another core, so that the first puzzle to be cut does not pay for the library's start.</summary>
    public static Task Prepare() =>
        World.Aside(() => _ = new Voronoi([new(1, 1), new(3, 1), new(2, 3), new(1, 3)], new Rect(Vector2.Zero, new Vector2(4)), 1));

    /// <summary>The borders between cells.</summary>
    public IReadOnlyList<(Vector2 Left, Vector2 Right)> Edges { get; }

    /// <summary>The corners of a site's cell, in order.</summary>
    public Vector2[] Region(Vector2 site) => _regions[site];

    public IEnumerable<(Vector2 From, Vector2 To)> Sides(Vector2 site) => Region(site).Zip([.. Region(site)[1..], Region(site)[0]]);

    // The cells come unclipped from the triangulation, and each, being convex, is cut to the frame one side at a time: the
    // library's general overlay would take many times as long.
    private static List<(Coordinate Site, Coordinate[] Corners)> Cells(Coordinate[] sites, Envelope frame)
    {
        Coordinate[] whole = [new(frame.MinX, frame.MinY), new(frame.MaxX, frame.MinY), new(frame.MaxX, frame.MaxY), new(frame.MinX, frame.MaxY)];
        if (sites is [var only])
        {
            return [(only, whole)];
        }

        var builder = new VoronoiDiagramBuilder();
        builder.SetSites(sites);
        return
        [
            .. builder.GetSubdivision().GetVoronoiCellPolygons(GeometryFactory.Default)
                .Select(cell => ((Coordinate)cell.UserData, ClipToFrame(cell.Coordinates[..^1], frame))),
        ];
    }

    private static Coordinate[] ClipToFrame(Coordinate[] corners, Envelope frame)
    {
        var kept = corners;
        kept = Clip(kept, point => point.X >= frame.MinX, (a, b) => Crossing(a, b, frame.MinX, vertical: true));
        kept = Clip(kept, point => point.X <= frame.MaxX, (a, b) => Crossing(a, b, frame.MaxX, vertical: true));
        kept = Clip(kept, point => point.Y >= frame.MinY, (a, b) => Crossing(a, b, frame.MinY, vertical: false));
        return Clip(kept, point => point.Y <= frame.MaxY, (a, b) => Crossing(a, b, frame.MaxY, vertical: false));
    }

    // One side of the frame: the corners inside it, and where the cell's sides cross it.
    private static Coordinate[] Clip(Coordinate[] corners, Func<Coordinate, bool> isInside, Func<Coordinate, Coordinate, Coordinate> crossing)
    {
        List<Coordinate> kept = [];
        for (var i = 0; i < corners.Length; i++)
        {
            var (from, to) = (corners[i], corners[(i + 1) % corners.Length]);
            if (isInside(from))
            {
                Keep(from);
            }

            if (isInside(from) != isInside(to))
            {
                Keep(crossing(from, to));
            }
        }

        if (kept.Count > 1 && kept[0].Equals2D(kept[^1]))
        {
            kept.RemoveAt(kept.Count - 1);
        }

        return [.. kept];

        void Keep(Coordinate point)
        {
            if (kept.Count == 0 || !kept[^1].Equals2D(point))
            {
                kept.Add(point);
            }
        }
    }

    // Worked out from the same end whichever way the side runs, so that the two cells that share a side agree on the point.
    private static Coordinate Crossing(Coordinate a, Coordinate b, double line, bool vertical)
    {
        var (from, to) = a.CompareTo(b) <= 0 ? (a, b) : (b, a);
        if (vertical)
        {
            var share = (line - from.X) / (to.X - from.X);
            return new Coordinate(line, from.Y + ((to.Y - from.Y) * share));
        }

        var along = (line - from.Y) / (to.Y - from.Y);
        return new Coordinate(from.X + ((to.X - from.X) * along), line);
    }

    private static Coordinate Centroid(Coordinate[] corners)
    {
        var (area, x, y) = (0.0, 0.0, 0.0);
        for (var i = 0; i < corners.Length; i++)
        {
            var (a, b) = (corners[i], corners[(i + 1) % corners.Length]);
            var cross = (a.X * b.Y) - (b.X * a.Y);
            (area, x, y) = (area + cross, x + ((a.X + b.X) * cross), y + ((a.Y + b.Y) * cross));
        }

        return area == 0 ? corners[0].Copy() : new Coordinate(x / (3 * area), y / (3 * area));
    }

    private static Vector2 ToVector(Coordinate point) => new((float)point.X, (float)point.Y);

    private static (Vector2, Vector2) LeftFirst((Vector2 From, Vector2 To) side) => side.From.X <= side.To.X ? side : (side.To, side.From);
}
