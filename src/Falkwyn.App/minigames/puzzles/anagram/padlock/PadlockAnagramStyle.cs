/*
 * Counts the word as solved once every column is right, blanks included.
 */
namespace FKW.MiniGames.Anagram;

/// <summary>The answer is the combination of a padlock.</summary>
public sealed class PadlockAnagramStyle(Template column, Node[] padlockPanels, Node[] imageTransform)
    : PadlockController(column, padlockPanels, imageTransform), IAnagramStyleGame
{
    public void Generate(AnagramController controller, string word) => Generate(word);

    /// <summary>
    /// A lock with no columns or only blanks would pass TrueForAll, so one real character is
    /// required.
    /// </summary>
    public bool CheckIfCorrect() =>
        padlockColumns.Exists(each => !each.IsBlank) && padlockColumns.TrueForAll(each => each.CheckIfCorrect());
}
