namespace FKW.MiniGames.Overlay;

/// <summary>Makes the pictures of the pixel overlay.</summary>
public static class GeneratePixelImage
{
    /// <summary>A grid of square cells that fills an area, with a share of them set at random.</summary>
    public static PixelImage GenerateTargetImage(float width, float height, int pixelHeight, float percentageSetToPixel)
    {
        var columns = (int)MaintainAspectRatio(width, height, pixelHeight);
        var count = pixelHeight * columns;
        var chosen = Rng.Shuffled(Enumerable.Range(0, count)).Take((int)(count * percentageSetToPixel));
        return GenerateImage(pixelHeight, columns, chosen.Select(cell => Math.DivRem(cell, columns)));
    }

    public static PixelImage GenerateImage(int rows, int columns, IEnumerable<(int Row, int Column)> setCells)
    {
        var grid = new bool[rows, columns];
        var texture = new Texture(columns, rows) { Filter = FilterMode.Point };
        foreach (var (row, column) in setCells)
        {
            grid[row, column] = true;
            texture.SetPixel(column, row, Color.White);
        }

        return new PixelImage(grid, new Sprite(texture));
    }

    public static float MaintainAspectRatio(float width, float height, float targetHeight) => width / height * targetHeight;
}
