namespace FKW.MiniGames.SlidingTiles;

/// <summary>Cuts a picture into square tiles.</summary>
public static class ImageSlicer
{
    /// <summary>The slices by [x, y] from the bottom left. What lies outside the bottom-left square is dropped.</summary>
    public static Texture[,] SliceImage(Texture source, int divCount)
    {
        var side = Math.Min(source.Width, source.Height) / divCount;
        var slices = new Texture[divCount, divCount];
        foreach (var (x, y) in GridPoint.Square(divCount))
        {
            slices[x, y] = new Texture(side, side);
            slices[x, y].SetPixels(source.GetPixels(side * x, side * y, side, side));
            slices[x, y].Apply();
        }

        return slices;
    }
}
