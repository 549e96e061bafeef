namespace FKW.MiniGames;

/// <summary>Reads a level that was painted with one pixel to a cell.</summary>
public static class ImageToArrayConverter
{
    /// <summary>The exact colours by [column, row]; row 0 is the bottom of the picture.</summary>
    public static Color32[,] ConvertImage(Texture image)
    {
        var grid = new Color32[image.Width, image.Height];
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                grid[x, y] = image.GetPixel32(x, y);
            }
        }

        return grid;
    }
}
