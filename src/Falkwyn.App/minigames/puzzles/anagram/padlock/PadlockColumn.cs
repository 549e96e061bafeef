/*
 * Fills one roller with the characters to choose from and tells whether a right one rests in the
 * window. SetUp must come first, as it stores the character that IsBlank and CheckIfCorrect judge
 * by.
 */
namespace FKW.MiniGames.Anagram;

/// <summary>One roller of the padlock. That of a blank is invisible, and always right.</summary>
public sealed class PadlockColumn(FKW_ScrollList scroller) : Component
{
    private char _correctLetter;

    public bool IsBlank => _correctLetter == ' ';

    public void SetUp(char letter, int otherLetterAmount)
    {
        _correctLetter = letter;
        if (IsBlank)
        {
            Node.Fading(out _, shown: false);
            return;
        }

        var offered = char.IsAsciiDigit(letter) ? [.. "0123456789"] : AmongDecoys(letter, otherLetterAmount);
        // A decoy that happens to equal the letter is marked right too, so either cell solves the
        // column.
        scroller.SetListData([.. offered.Select(each => new PadlockLetterTileData(each, each == letter))]);
        StartRoutine(Spin());
    }

    public bool CheckIfCorrect() => IsBlank || FillLetterTileList().Exists(tile => tile.inCorrectPlace);

    public List<PadlockLetterTile> FillLetterTileList() => Node.FindAll<PadlockLetterTile>();

    private static char[] AmongDecoys(char letter, int decoys)
    {
        // With 8 decoys this makes 9 letters, one of which the next line overwrites with the right
        // one.
        char[] letters = [.. Enumerable.Range(0, decoys + 1).Select(_ => (char)Rng.Range('A', 'Z'))];
        letters[Rng.Range(0, letters.Length)] = letter;
        return letters;
    }

    private IEnumerator<Wait> Spin()
    {
        yield return Wait.PhysicsStep;
        scroller.RandomisePosition();
        scroller._enScroll.Snap();
    }
}
