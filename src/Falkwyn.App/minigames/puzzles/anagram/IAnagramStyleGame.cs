namespace FKW.MiniGames.Anagram;

/// <summary>One way of offering an anagram's letters.</summary>
public interface IAnagramStyleGame
{
    void Generate(AnagramController controller, string word);

    /// <summary>Whether the board shows the answer now. An empty or unbuilt board never does.</summary>
    bool CheckIfCorrect();
}
