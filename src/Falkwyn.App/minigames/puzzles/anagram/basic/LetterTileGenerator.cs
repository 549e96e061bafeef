namespace FKW.MiniGames.Anagram;

/// <summary>Deals the answer's letters, scrambled, into a grid. Dragged tiles ride in this component's node.</summary>
public sealed class LetterTileGenerator(GridLayout letterRow, Template letterTile) : Component
{
    private const int MostReshuffles = 20;

    private readonly List<Node> _letterTileList = [];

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
        RemoveAllLetterTiles();
        var letters = GenerateCharArray(word).FindAll(letter => !char.IsWhiteSpace(letter));
        foreach (var (index, letter) in letters.Index())
        {
            var tile = letterTile.Instantiate(letterRow.Node).Size(tileSize);
            tile.Require<LetterTile>().SetLetter(letter);
            tile.Require<FollowFinger>().SetTempParent(Node);
            _letterTileList.Add(tile);
            tile.Find<Show>()!.ScaleWithDelay(1, 0.2f, index / 10f);
        }

        CalculateLetterRowHeight(letters.Count);

        // From then on the tiles keep their places while others are away.
        AtEndOfFrame(() => letterRow.Enabled = false);
    }

    public void RemoveAllLetterTiles()
    {
        _letterTileList.ForEach(tile => tile.Destroy());
        _letterTileList.Clear();
    }

    public void CalculateLetterRowHeight(int count)
    {
        var rows = (count + letterRow.Columns - 1) / letterRow.Columns;
        letterRow.Node.Height = (letterRow.CellSize.Y + letterRow.Gap.Y) * rows - letterRow.Gap.Y;
    }

    public void UnparentTiles() => _letterTileList.ForEach(tile => tile.SetParent(Node.Parent!, keepWorldPosition: true));
}
