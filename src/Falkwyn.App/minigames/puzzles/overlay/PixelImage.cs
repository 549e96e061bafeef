namespace FKW.MiniGames.Overlay;

/// <summary>A grid of cells by row and column, and its picture: a white pixel for each set cell, row 0 at the bottom.</summary>
public sealed record PixelImage(bool[,] imageArray, Sprite sprite)
{
    public int Rows => imageArray.GetLength(0);

    public int Columns => imageArray.GetLength(1);

    public List<(int Row, int Column)> Cells(bool set) =>
    [
        .. from row in Enumerable.Range(0, Rows)
           from column in Enumerable.Range(0, Columns)
           where imageArray[row, column] == set
           select (row, column),
    ];
}
