/*
 * SetLetter stores the character and writes the label together, so ReturnLetter need not read the
 * text back.
 */
namespace FKW.MiniGames.Anagram;

/// <summary>A tile that shows one letter.</summary>
public abstract class LetterBearer(Label label) : Component
{
    private char _letter;

    protected Label text => label;

    public void SetLetter(char letter) => label.Text = (_letter = letter).ToString();

    public char ReturnLetter() => _letter;
}
