namespace FKW.MiniGames;

/// <summary>Places square tiles on a square board that fits the screen. Sizes are canvas units.</summary>
public static class MapCreatorTool
{
    public static float ChangeBoardSizeBasedOnScreen(float canvasScaleFactor, float boardSizeReduction) =>
        MathF.Min(Display.Phone.Width, Display.Phone.Height) / canvasScaleFactor / boardSizeReduction;

    public static void ResizeObjects(Node tile, float tileSize) => tile.Size = new Vector2(tileSize);

    /// <summary>The centre of a cell, from the board's bottom-left corner.</summary>
    public static Vector2 CalculateTilePosition(int x, int y, float tileSize) => new Vector2(x + 0.5f, y + 0.5f) * tileSize;
}
