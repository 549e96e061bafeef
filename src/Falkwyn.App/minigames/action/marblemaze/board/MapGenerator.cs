using Falkwyn.Content;

namespace FKW.MiniGames.MarbleMaze;

/// <summary>Builds a maze from a grid of colours, a tile to a cell. A colour that it does not name makes nothing.</summary>
/// <param name="boardSpawnPoint">The parent of every tile; it is put at the board's bottom-left corner.</param>
public sealed class MapGenerator(Node boardSpawnPoint, float boardSizeReduction) : Component
{
    /// <summary>The most cells along a side; any other picture given as a map would freeze the phone.</summary>
    public const int MaxSide = MazeMap.MaxSide;

    public static readonly Color32 Wall = Of(MazeMap.Wall);
    public static readonly Color32 Floor = Of(MazeMap.Floor);
    public static readonly Color32 Ball = Of(MazeMap.Ball);
    public static readonly Color32 Exit = Of(MazeMap.Exit);
    public static readonly Color32 Trap = Of(MazeMap.Trap);
    public static readonly Color32 Obstacle = Of(MazeMap.Obstacle);

    private float _canvasScale;

    public required Template baseTile { get; init; }

    public required Template emptyTile { get; init; }

    public required Template targetBall { get; init; }

    public required Template obstacle { get; init; }

    public required Template exit { get; init; }

    public required Template trap { get; init; }

    public Color32[,] colourArray { get; private set; } = new Color32[0, 0];

    public float tileSize { get; private set; }

    public static bool IsPlayable(Texture map) =>
        MazeMap.IsPlayable(map.Width, map.Height, map.Pixels.ToArray().Select(pixel => new MazeColour(pixel.R, pixel.G, pixel.B, pixel.A)));

    public static bool ThisIsExitOrTrapTile(Node tile) => tile.Get<ExitTile>() is not null || tile.Get<TrapTile>() is not null;

    public void Generate(Color32[,] grid, float canvasScaleFactor)
    {
        SetVariables(Walled(grid));
        _canvasScale = canvasScaleFactor;
        var boardSize = MapCreatorTool.ChangeBoardSizeBasedOnScreen(canvasScaleFactor, boardSizeReduction);
        var (columns, rows) = (colourArray.GetLength(0), colourArray.GetLength(1));

        // The longer side fills the board, and the maze sits in its middle.
        tileSize = boardSize / Math.Max(columns, rows);
        boardSpawnPoint.LocalPosition = -new Vector2(columns, rows) * tileSize / 2;
        FillPanelWithPrefabs();
    }

    public void SetVariables(Color32[,] grid) => colourArray = grid;

    /// <summary>Makes the tiles of the stored grid, in drawing order.</summary>
    public void FillPanelWithPrefabs()
    {
        Spawn(emptyTile, Floor, Ball, Exit, Trap, Obstacle);
        Spawn(trap, Trap);
        Spawn(exit, Exit);
        Spawn(obstacle, Obstacle);
        Spawn(targetBall, Ball);
        Spawn(baseTile, Wall);
    }

    /// <summary>
    /// The grid within a ring of walls, where anything but a wall lies on its edge: the picture's edge is the maze's, which
    /// nothing rolls over.
    /// </summary>
    public static Color32[,] Walled(Color32[,] grid)
    {
        var (columns, rows) = (grid.GetLength(0), grid.GetLength(1));
        bool open = false;
        for (var x = 0; x < columns; x++)
        {
            for (var y = 0; y < rows; y++)
            {
                open |= (x == 0 || y == 0 || x == columns - 1 || y == rows - 1) && grid[x, y] != Wall;
            }
        }

        if (!open)
        {
            return grid;
        }

        var walled = new Color32[columns + 2, rows + 2];
        for (var x = 0; x < columns + 2; x++)
        {
            for (var y = 0; y < rows + 2; y++)
            {
                walled[x, y] = x is 0 || y is 0 || x == columns + 1 || y == rows + 1 ? Wall : grid[x - 1, y - 1];
            }
        }

        return walled;
    }

    private static Color32 Of(MazeColour colour) => new(colour.R, colour.G, colour.B, colour.A);

    private void Spawn(Template template, params ReadOnlySpan<Color32> colours)
    {
        for (var y = colourArray.GetLength(1) - 1; y >= 0; y--)
        {
            for (var x = 0; x < colourArray.GetLength(0); x++)
            {
                if (colours.Contains(colourArray[x, y]))
                {
                    var tile = template.Instantiate(boardSpawnPoint);
                    tile.LocalPosition = MapCreatorTool.CalculateTilePosition(x, y, tileSize);
                    SizeColliders(tile);
                    Resize(tile);
                    Node.Require<StyleObjects>().SetImage(tile);
                    tile.Get<MoveableMarbleMazeObject>()?.SetGravityBasedOnCanvasScale(_canvasScale);
                }
            }
        }
    }

    private void SizeColliders(Node tile)
    {
        if (ThisIsExitOrTrapTile(tile))
        {
            // Only the middle of a hole swallows.
            tile.FindAll<BoxCollider>().ForEach(box => box.Size = new Vector2(box.IsTrigger ? tileSize / 8 : tileSize));
        }
        else if (tile.Get<BoxCollider>() is { } box)
        {
            box.Size = new Vector2(tileSize);
        }
        else
        {
            tile.Get<CircleCollider>()?.Radius = tileSize / 2.5f;
        }
    }

    private void Resize(Node node)
    {
        MapCreatorTool.ResizeObjects(node, tileSize);
        foreach (var child in node.Children)
        {
            Resize(child);
        }
    }
}
