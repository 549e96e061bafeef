/*
 * Joins the two generators and the manager into one playable board. Generate deals tiles and slots
 * of one size, then lets the manager's events switch the controller's button as slots fill and
 * empty.
 */
namespace FKW.MiniGames.Anagram;

/// <summary>Scrambled tiles are dragged into slots; the answer can be submitted once every slot is filled.</summary>
public sealed class BasicAnagramStyle(
    LetterTileGenerator letterTileGenerator, AnswerTileGenerator answerTileGenerator, AnswerTileManager answerTileManager)
    : Component, IAnagramStyleGame
{
    private string _answer = "";

    public void Generate(AnagramController controller, string word)
    {
        // Must come first, since CalculateTileSize reads the stored answer.
        _answer = word;
        var tileSize = CalculateTileSize(controller);
        letterTileGenerator.Generate(word, tileSize);
        answerTileGenerator.Generate(word, tileSize, Node.Width);
        answerTileManager.OnWordComplete += controller.EnableButton;
        answerTileManager.OnWordIncomplete += controller.DisableButton;
        controller.DisableButton();
    }

    /// <summary>
    /// While a slot is free the manager returns null, which never equals the joined letters.
    /// </summary>
    public bool CheckIfCorrect() =>
        answerTileManager.ReturnAnswer() == string.Concat(_answer.Where(letter => !char.IsWhiteSpace(letter)));

    /// <summary>
    /// A panel 360 wide gives 40 for a longest word of 5 and 36 for one of 10; a visible picture
    /// cuts these to 36 and 32.4.
    /// </summary>
    public float CalculateTileSize(AnagramController controller)
    {
        var longest = AnagramController.ReturnLongestWord(_answer);
        return controller.gamePanel.Width / (longest < 8 ? 9 : longest) * (controller.puzzleImageTransform.ActiveSelf ? 0.9f : 1);
    }
}
