/*
 * Links the cipher wheel to the controller: Generate subscribes the win and mistake effects and
 * has the creator build the rings, and the check and the effects then work on the creator's flat
 * list of tiles.
 */
namespace FKW.MiniGames.Anagram;

/// <summary>Rings of letters are turned until the answer reads upwards through the wheel's window.</summary>
public sealed class CipherAnagramStyle(CipherCreator cipherCreator) : Component, IAnagramStyleGame
{
    private const float WinSeconds = 1.3f;

    public void Generate(AnagramController controller, string word)
    {
        controller.OnWin += WinEffect;
        controller.OnMistake += IncorrectEffect;
        // The creator takes its sizes from the wheel's width, which is therefore read only at the
        // end of the frame.
        AtEndOfFrame(() => cipherCreator.Generate(word));
    }

    /// <summary>
    /// The list must hold a tile, since TrueForAll would accept an empty one. Decoys are ignored.
    /// </summary>
    public bool CheckIfCorrect() =>
        cipherCreator.cipherLetterTiles is [_, ..] tiles && tiles.TrueForAll(tile => !tile.isCorrectLetter || tile.inCorrectPlace);

    public void WinEffect()
    {
        foreach (var tile in cipherCreator.cipherLetterTiles)
        {
            if (tile.isCorrectLetter)
            {
                tile.Scale(WinSeconds);
            }
            else
            {
                tile.Fade(WinSeconds);
            }
        }
    }

    public void IncorrectEffect() => cipherCreator.cipherLetterTiles.ForEach(tile => tile.IncorrectEffect(0.5f));
}
