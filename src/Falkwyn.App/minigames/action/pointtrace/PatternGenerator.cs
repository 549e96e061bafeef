namespace FKW.MiniGames.PointTrace;

/// <summary>
/// Turns a hit map into points. A pixel's colour names its pattern and its alpha, from 1 to 254, its place in the order; an opaque
/// pixel is a point to avoid.
/// </summary>
public sealed class PatternGenerator(Template touchPointPrefab, Template inactiveTouchPointPrefab, Node boardRect) : Component
{
    public event Action? onSpawned;

    /// <summary>The parent of the points, with its pivot at the board's bottom-left corner.</summary>
    public required Node boardSpawnPoint { get; init; }

    public Sprite? touchPointImage { get; init; }

    public bool varySize { get; init; }

    public bool smallInactivePoints { get; init; }

    public bool largeTouchPoints { get; init; }

    /// <summary>The opacity of a point that waits to be touched.</summary>
    public float reduceTouchPointsAlpha { get; init; } = 1;

    public float reduceInactiveTouchPointsAlpha { get; init; } = 1;

    public Texture? map { get; private set; }

    public Color32[,] colourArray { get; private set; } = new Color32[0, 0];

    public float boardSize { get; private set; }

    public float tileSize { get; private set; }

    private float CanvasScale => Node.Require<PointTraceController>().ReturnCanvasScaleFactor();

    public static bool IsActiveCell(Color32 cell) => cell.A is > 0 and < 255;

    /// <summary>Gives each active cell the first colour before it, as painted, that is near its own. It is not transitive.</summary>
    public static void MergeSimilarColors(Color32[,] grid, int threshold)
    {
        List<Color32> seen = [];
        for (var y = 0; y < grid.GetLength(1); y++)
        {
            for (var x = 0; x < grid.GetLength(0); x++)
            {
                var cell = grid[x, y];
                if (!IsActiveCell(cell))
                {
                    continue;
                }

                if (!seen.Contains(cell))
                {
                    seen.Add(cell);
                }

                var first = seen.Find(other => Near(other.R, cell.R) && Near(other.G, cell.G) && Near(other.B, cell.B));
                grid[x, y] = first with { A = cell.A };
            }
        }

        bool Near(byte a, byte b) => Math.Abs(a - b) <= threshold;
    }

    public void GenerateMap(Texture hitMap)
    {
        map = hitMap;
        FillColourArray();
        MergeSimilarColors(colourArray, 2);
        boardSize = MapCreatorTool.ChangeBoardSizeBasedOnScreen(CanvasScale, 1.1f);
        tileSize = boardSize / hitMap.Width;
        for (var y = hitMap.Height - 1; y >= 0; y--)
        {
            for (var x = 0; x < hitMap.Width; x++)
            {
                if (colourArray[x, y].A > 0)
                {
                    Spawn(colourArray[x, y], MapCreatorTool.CalculateTilePosition(x, y, tileSize));
                }
            }
        }

        boardRect.Size = new Vector2(boardSize);
        onSpawned?.Invoke();
    }

    public void FillColourArray() => colourArray = ImageToArrayConverter.ConvertImage(map!);

    /// <summary>Does nothing: the template anchors the spawn point.</summary>
    public void SetSpawnPointPosition()
    {
    }

    private void Spawn(Color32 cell, Vector2 place)
    {
        var active = IsActiveCell(cell);
        var point = (active ? touchPointPrefab : inactiveTouchPointPrefab).Instantiate(boardSpawnPoint);
        MapCreatorTool.ResizeObjects(point, PointSize(active));
        point.LocalPosition = place;
        point.Require<ITouchable>().ColourValue = cell with { A = 255 };
        point.Get<TouchPoint>()?.AlphaValue = cell.A;
        if (touchPointImage is not null)
        {
            point.Require<Image>().Sprite = touchPointImage;
        }
    }

    private float PointSize(bool active)
    {
        var size = MathF.Floor(MathF.Min(Display.Phone.Width, Display.Phone.Height) / 20) / CanvasScale;
        size *= varySize ? Rng.Range(0.8f, 1.2f) : 1;
        size *= smallInactivePoints && !active ? 0.5f : 1;
        return largeTouchPoints ? size * 2 : size;
    }
}
