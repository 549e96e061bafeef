namespace FKW.MiniGames.Jigsaw;

/// <summary>Makes a piece of each region of a cut pattern, and scatters the pieces over their parent.</summary>
/// <param name="edgeObject">One stroke of a Voronoi piece's outline; without it there are no outlines.</param>
public sealed class GeneratePiece(Template puzzlePieceGO, Template? edgeObject = null, Color edgeColor = default) : Component
{
    private const float EdgeThickness = 10;

    private readonly List<PuzzlePiece> _pieces = [];

    /// <summary>Makes the pieces of a grid, one around each of its middle points.</summary>
    /// <remarks>The pieces are cut on other cores, and laid on the main thread once they are: none are there before.</remarks>
    public Task<List<PuzzlePiece>> GenerateAsync(Texture texture, PieceSetting setting, IEnumerable<Vector2> middlePoints, float pieceWidth) =>
        GenerateAsync(texture, null, setting, middlePoints, (piece, _) => CreateBoxCollider(piece, pieceWidth));

    /// <summary>Makes the pieces of a Voronoi diagram, one around each of its sites.</summary>
    /// <param name="picture">The picture at the pattern's size, where it has been made already.</param>
    /// <inheritdoc cref="GenerateAsync(Texture, PieceSetting, IEnumerable{Vector2}, float)" path="/remarks"/>
    public Task<List<PuzzlePiece>> GenerateAsync(Texture texture, PieceSetting setting, Voronoi voronoi, Texture? picture = null) =>
        GenerateAsync(texture, picture, setting, voronoi.Sites, (piece, site) =>
        {
            CreatePolygonCollider(voronoi, site, piece);
            DrawEdge(voronoi, site, piece);
        });

    /// <summary>Takes the region around a point out of a pattern.</summary>
    public static PieceShape GetShapeFromTexture(Texture texture, Vector2 position) => PieceShape.Cut(texture, position);

    private static void CreateBoxCollider(Node piece, float pieceWidth) => piece.Add(new BoxCollider { Size = new Vector2(pieceWidth) });

    private static void CreatePolygonCollider(Voronoi voronoi, Vector2 site, Node piece) =>
        piece.Add(new PolygonCollider(voronoi.Region(site)) { Offset = -site });

    // Somewhere the whole of the piece's part of the picture lies on the table, clear of its edges; one too large for that is
    // centred.
    private static void RandomisePositions(PuzzlePiece piece, float margin)
    {
        var (table, bounds, pivot) = (piece.Node.Parent!.WorldRect, piece.Bounds, piece.Node.Position);
        var lowest = table.Min + new Vector2(margin) + pivot - bounds.Min;
        var highest = table.Max - new Vector2(margin) + pivot - bounds.Max;
        piece.Node.Position = new Vector2(Between(lowest.X, highest.X), Between(lowest.Y, highest.Y));

        static float Between(float low, float high) => low < high ? Rng.Range(low, high) : (low + high) / 2;
    }

    // Cutting a large puzzle takes several frames' time, which the frame that opens the game would wait for: it is done on other
    // cores, and only the pieces' nodes are made on the main thread. The picture is made there, as vector art is rasterised there.
    private async Task<List<PuzzlePiece>> GenerateAsync(
        Texture texture, Texture? made, PieceSetting setting, IEnumerable<Vector2> seeds, Action<Node, Vector2> outline)
    {
        var picture = made ?? setting.RealImage.ToTexture(texture.Size);
        var points = seeds.ToList();
        var (cuts, faces) = await Background.Run(() => Cut(texture, picture, points));
        if (!this.IsAlive() || Node.IsDoomed)
        {
            Array.ForEach(faces, face => face.Destroy());
            return _pieces;
        }

        foreach (var (i, (seed, shape)) in cuts.Index())
        {
            var piece = puzzlePieceGO.Instantiate<PuzzlePiece>(setting.Parent);
            piece.SetUpPiece(shape, faces[i], picture, seed, setting);
            outline(piece.Node.Named($"Piece: {i}"), seed);
            RandomisePositions(piece, Display.Phone.Width * 0.03f);
            piece.SetMaskedImageAsFirstSibling();
            _pieces.Add(piece);
            if (setting.FirstPieceInPlace && i == 0)
            {
                piece.SetToPosition();
            }
        }

        return _pieces;
    }

    // Each cut takes what the ones before it left, but the faces are painted on several cores at once.
    private static (List<(Vector2 Seed, PieceShape Shape)> Cuts, Texture[] Faces) Cut(Texture texture, Texture picture, List<Vector2> seeds)
    {
        var cuts = seeds.Select(seed => (Seed: seed, Shape: GetShapeFromTexture(texture, seed))).ToList();
        var faces = new Texture[cuts.Count];
        Parallel.For(0, cuts.Count, i => faces[i] = cuts[i].Shape.Face(picture));
        return (cuts, faces);
    }

    // Level and upright sides get no stroke: they lie along the picture's border.
    private void DrawEdge(Voronoi voronoi, Vector2 site, Node piece)
    {
        foreach (var (from, to) in voronoi.Sides(site))
        {
            if (edgeObject is not null && from.X != to.X && from.Y != to.Y)
            {
                var stroke = edgeObject.Instantiate(piece).Tint(edgeColor);
                stroke.Size(Vector2.Distance(from, to), EdgeThickness).Turned((from - to).Angle()).LocalPosition = (from + to) / 2 - site;
            }
        }
    }
}
