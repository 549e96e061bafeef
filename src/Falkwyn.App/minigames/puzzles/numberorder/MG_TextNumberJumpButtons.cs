namespace FKW.MiniGames.NumberOrder;

/// <summary>A title, and the number that gives it its place in the order.</summary>
public sealed record TextNumberCell(string _title, int _number);

/// <summary>Makes a board of titles, which are pressed in the order of their numbers.</summary>
public sealed class MG_TextNumberJumpButtons : Component
{
    public int maxNumberOfCells { get; init; } = 6;

    /// <summary>Every item there is: the template's own, until the content brings some.</summary>
    public IReadOnlyList<TextNumberCell> numberCells { get; set; } = [];

    /// <summary>The items of the current board, in their order.</summary>
    public List<TextNumberCell> roundNumberCells { get; private set; } = [];

    public void GetNewCells(IReadOnlyList<TextNumberCell>? items)
    {
        numberCells = items ?? numberCells;
        roundNumberCells = [.. Rng.Shuffled(numberCells).Take(maxNumberOfCells).OrderBy(cell => cell._number)];
    }
}
