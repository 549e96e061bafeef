namespace FKW.MiniGames.SlidingTiles;

/// <summary>A cell of the board, counted from the bottom left, or a step between cells.</summary>
public readonly record struct GridPoint(int X, int Y)
{
    /// <summary>What a board state holds for the empty cell.</summary>
    public static readonly GridPoint Gap = new(-1, -1);

    public static readonly IReadOnlyList<GridPoint> Steps = [new(0, 1), new(0, -1), new(-1, 0), new(1, 0)];

    public static GridPoint operator +(GridPoint a, GridPoint b) => new(a.X + b.X, a.Y + b.Y);

    /// <summary>Every cell of a square board in reading order, the top row first.</summary>
    public static IEnumerable<GridPoint> Square(int side) =>
        Enumerable.Range(0, side * side).Select(index => new GridPoint(index % side, side - 1 - index / side));
}
