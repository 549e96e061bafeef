/*
 * Makes a random grid of set and clear cells together with a sprite that shows it.
 * GenerateTargetImage works out the columns, has distinct cells picked and marked in an array, and
 * passes that array on to be drawn with one texture pixel a cell. The array is indexed row first,
 * while Texture and SetPixel take the column side first, so the two orders must be kept apart.
 */
namespace FKW.MiniGames.Overlay;

/// <summary>Makes the pictures of the pixel overlay.</summary>
public static class GeneratePixelImage
{
    /// <summary>A grid of square cells that fills an area, with a share of them set at random.</summary>
    public static PixelImage GenerateTargetImage(float width, float height, int pixelHeight, float percentageSetToPixel)
    {
        // The cast rounds down: an area of 320 by 200 with 7 rows gives 11.2, so 11 columns.
        var columns = (int)MaintainAspectRatio(width, height, pixelHeight);
        var cells = GetUniqueRandomPositions(pixelHeight, columns, percentageSetToPixel);
        return GenerateImageFromArray(CreateArray(pixelHeight, columns, cells));
    }

    /// <summary>
    /// Shuffled cell numbers cannot repeat, and each splits into row and column: 17 in a grid of 15
    /// columns is row 1, column 2. The count rounds down, so a quarter of 150 cells is 37.
    /// </summary>
    public static IEnumerable<(int Row, int Column)> GetUniqueRandomPositions(int rows, int columns, float percentageToPick) =>
        Rng.Shuffled(Enumerable.Range(0, rows * columns))
            .Take((int)(rows * columns * percentageToPick))
            .Select(cell => Math.DivRem(cell, columns));

    public static bool[,] CreateArray(int rows, int columns, IEnumerable<(int Row, int Column)> setCells)
    {
        var grid = new bool[rows, columns];
        foreach (var (row, column) in setCells)
        {
            grid[row, column] = true;
        }

        return grid;
    }

    public static PixelImage GenerateImageFromArray(bool[,] array) => new(array, CreateSpriteFromTexture(GenerateTexture(array)));

    public static Texture GenerateTexture(bool[,] array)
    {
        var texture = new Texture(array.GetLength(1), array.GetLength(0)) { Filter = FilterMode.Point };
        for (var row = 0; row < texture.Height; row++)
        {
            for (var column = 0; column < texture.Width; column++)
            {
                texture.SetPixel(column, row, array[row, column] ? Color.White : Color.Clear);
            }
        }

        return texture;
    }

    public static Sprite CreateSpriteFromTexture(Texture texture) => new(texture);

    public static float MaintainAspectRatio(float width, float height, float targetHeight) => width / height * targetHeight;
}
