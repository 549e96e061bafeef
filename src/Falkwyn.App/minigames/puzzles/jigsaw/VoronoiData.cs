namespace FKW.MiniGames.Jigsaw;

/// <summary>The sites and edges of a diagram, without its regions.</summary>
public sealed record VoronoiData(IReadOnlyCollection<Vector2> Sites, IReadOnlyList<(Vector2 Left, Vector2 Right)> Edges);
