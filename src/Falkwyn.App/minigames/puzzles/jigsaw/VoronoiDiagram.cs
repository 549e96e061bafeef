namespace FKW.MiniGames.Jigsaw;

/// <summary>Paints the cut pattern of irregular convex pieces of about one size.</summary>
public sealed class VoronoiDiagram : Component
{
    private const int Relaxations = 10;

    public Texture texture { get; private set; } = null!;

    /// <param name="meanwhile">
    /// Is given the size of the pattern, and runs on this thread while another core works out the cells and paints the pattern.
    /// </param>
    public Voronoi Generate(Image image, int numberOfPieces, int textureMultiplier, Action<Vector2>? meanwhile = null)
    {
        var (points, bounds) = Seeds(image, numberOfPieces, textureMultiplier);
        var cutting = Task.Run(() => Cut(points, bounds));
        meanwhile?.Invoke(SizeOf(bounds));
        return cutting.Result;
    }

    /// <summary>As <see cref="Generate"/>, but this thread goes on with its frame rather than wait for the cells.</summary>
    public async Task<Voronoi> GenerateAsync(Image image, int numberOfPieces, int textureMultiplier, Action<Vector2>? meanwhile = null)
    {
        var (points, bounds) = Seeds(image, numberOfPieces, textureMultiplier);
        var cutting = Background.Run(() => Cut(points, bounds));
        meanwhile?.Invoke(SizeOf(bounds));
        return await cutting;
    }

    private static Vector2 SizeOf(Rect bounds) => new((int)bounds.Width, (int)bounds.Height);

    // The randomness is the main thread's.
    private static (List<Vector2> Points, Rect Bounds) Seeds(Image image, int numberOfPieces, int textureMultiplier)
    {
        var bounds = new Rect(Vector2.Zero, image.Node.Size * textureMultiplier);
        return (CreateRandomPoints(Math.Max(numberOfPieces, 1), bounds), bounds);
    }

    private Voronoi Cut(List<Vector2> points, Rect bounds)
    {
        var voronoi = new Voronoi(points, bounds, Relaxations);
        DisplayVoronoiDiagram(voronoi, bounds);
        return voronoi;
    }

    private static List<Vector2> CreateRandomPoints(int polygonNumber, Rect bounds) =>
        [.. Enumerable.Range(0, polygonNumber).Select(_ => new Vector2(Rng.Range(0, bounds.Width), Rng.Range(0, bounds.Height)))];

    private void DisplayVoronoiDiagram(Voronoi voronoi, Rect bounds)
    {
        texture = CutPattern.Blank((int)bounds.Width, (int)bounds.Height);
        foreach (var (left, right) in voronoi.Edges)
        {
            CutPattern.DrawLine(left, right, texture, Color.Black);
        }
    }
}
