namespace Falkwyn.Content;

/// <summary>A colour of a maze's map, exactly as its pixel holds it.</summary>
public readonly record struct MazeColour(byte R, byte G, byte B, byte A = 255);

/// <summary>
/// A marble maze's map: a picture of a pixel a cell, whose exact colours say what each cell holds. A colour that it does not name
/// makes nothing, not even a floor, so the ball rolls through such a cell as through an open one.
/// </summary>
public static class MazeMap
{
    /// <summary>The most cells along a side; the phone plays a maze of its own in place of a larger map.</summary>
    public const int MaxSide = 64;

    /// <summary>A solid wall, where nothing rolls.</summary>
    public static readonly MazeColour Wall = new(0, 0, 0, 0);

    public static readonly MazeColour Floor = new(0, 0, 0);

    /// <summary>The ball that the team rolls to an exit.</summary>
    public static readonly MazeColour Ball = new(0, 0, 255);

    public static readonly MazeColour Exit = new(0, 255, 0);

    /// <summary>A hole that swallows the first piece that rolls over it, and fails the attempt when that is the ball.</summary>
    public static readonly MazeColour Trap = new(255, 0, 0);

    /// <summary>A piece that rolls as the ball does, and fills the first trap that it falls into.</summary>
    public static readonly MazeColour Obstacle = new(255, 255, 0);

    /// <summary>Whether the phone plays the map, rather than a maze of its own: a ball and an exit on at most the largest side.</summary>
    public static bool IsPlayable(int width, int height, IEnumerable<MazeColour> cells)
    {
        bool ball = false, exit = false;
        foreach (MazeColour cell in cells)
        {
            ball |= cell == Ball;
            exit |= cell == Exit;
        }

        return Math.Max(width, height) <= MaxSide && ball && exit;
    }

    /// <summary>
    /// Whether a ball can roll to an exit, from cell to cell by their sides (two walls that meet at a corner leave no gap for the
    /// ball). A trap swallows the ball that rolls over it, unless a piece may have filled it first, so traps bar the way only on
    /// a map without other pieces; those pieces are pushed aside, so they bar nothing.
    /// </summary>
    /// <param name="cell">The colour of the cell at a column and a row.</param>
    public static bool ExitCanBeReached(int width, int height, Func<int, int, MazeColour> cell)
    {
        var cells = new MazeColour[width, height];
        var open = new Queue<(int X, int Y)>();
        bool pieces = false;
        for (int x = 0; x < width; x++)
        {
            for (int y = 0; y < height; y++)
            {
                cells[x, y] = cell(x, y);
                pieces |= cells[x, y] == Obstacle;
                if (cells[x, y] == Ball)
                {
                    open.Enqueue((x, y));
                }
            }
        }

        var seen = new bool[width, height];
        while (open.TryDequeue(out var at))
        {
            if (at.X < 0 || at.Y < 0 || at.X >= width || at.Y >= height || seen[at.X, at.Y])
            {
                continue;
            }

            seen[at.X, at.Y] = true;
            MazeColour here = cells[at.X, at.Y];
            if (here == Exit)
            {
                return true;
            }

            if (here == Wall || (here == Trap && !pieces))
            {
                continue;
            }

            open.Enqueue((at.X + 1, at.Y));
            open.Enqueue((at.X - 1, at.Y));
            open.Enqueue((at.X, at.Y + 1));
            open.Enqueue((at.X, at.Y - 1));
        }

        return false;
    }
}
