namespace FKW.MiniGames.Anagram;

/// <summary>Deals the answer's letters, scrambled, into a grid. Dragged tiles ride in this component's node.</summary>
public sealed class LetterTileGenerator(GridLayout letterRow, Template letterTile) : Component
{
    private const int MostReshuffles = 20;

    /// <summary>The word's characters in another order, if shuffling finds one.</summary>
    public static List<char> GenerateCharArray(string word)
    {
        var letters = Rng.Shuffled(word);
        for (var i = 0; i < MostReshuffles && letters.SequenceEqual(word); i++)
        {
            letters = Rng.Shuffled(word);
        }

        return letters;
    }

    public void Generate(string word, float tileSize)
    {
        letterRow.CellSize = new Vector2(tileSize);
        letterRow.Node.DestroyChildren();
        var letters = GenerateCharArray(word).FindAll(letter => !char.IsWhiteSpace(letter));
        foreach (var (index, letter) in letters.Index())
        {
            var tile = letterTile.Instantiate(letterRow.Node).Size(tileSize);
            tile.Require<LetterTile>().SetLetter(letter);
            tile.Require<FollowFinger>().tempParent = Node;
            tile.Find<Show>()!.ScaleWithDelay(1, 0.2f, index / 10f);
        }

        var rows = (letters.Count + letterRow.Columns - 1) / letterRow.Columns;
        letterRow.Node.Height = (tileSize + letterRow.Gap.Y) * rows - letterRow.Gap.Y;

        // From then on the tiles keep their places while others are away.
        AtEndOfFrame(() => letterRow.Enabled = false);
    }
}
