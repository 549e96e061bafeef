/*
 * Turns the answer into rows of slots, with words kept whole and a blank between words that share
 * a row. Generate stores the measures, then CreateGrid clears the old rows and fills new ones word
 * by word. The last entry of _rows is the one being filled, so a row must be added before
 * CreateTile is called.
 */
namespace FKW.MiniGames.Anagram;

/// <summary>Lays out slots in the shape of the answer's words.</summary>
public sealed class AnswerTileGenerator(Node answerVerticalLayoutGroup, AnswerTileManager answerTileManager, GridLayout letterRow)
    : Component
{
    private readonly List<Node> _rows = [];
    private float _tileSize;
    private float _screenWidth;

    public required Template answerTile { get; init; }

    public required Template emptyTile { get; init; }

    public required Template AnswerRow { get; init; }

    public void Generate(string text, float tileSize, float screenWidth)
    {
        (_tileSize, _screenWidth) = (tileSize, screenWidth);
        // A null separator splits at white space, and empty entries are dropped, so doubled spaces
        // make no extra blank.
        CreateGrid(text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
    }

    public void CreateGrid(string[] words)
    {
        RemoveAllTiles();
        var index = 0;
        foreach (var word in words)
        {
            // With 10 places and "OPEN" in the row, "DOOR" fits, as 4 + 1 is below 10 - 4; "DOORS"
            // does not, as 6 is not below 6. The first word finds no row and starts one.
            if (WillNextWordFit(word))
            {
                CreateTile(emptyTile, index - 1);
            }
            else
            {
                _rows.Add(AnswerRow.Instantiate(answerVerticalLayoutGroup).Height(_tileSize));
            }

            for (var i = 0; i < word.Length; i++)
            {
                CreateTile(answerTile, index + i);
            }

            // Counts the gap as a place too, even where a new row replaces the blank; in "OPEN
            // DOOR" the D has index 5 and appears after 0.5 s.
            index += word.Length + 1;
        }

        SetAnswerVerticalLayoutGroupHeight();
    }

    /// <summary>Whether a word can share the last row, of which one place always stays free.</summary>
    public bool WillNextWordFit(string word) => _rows is [.., var row] && word.Length + 1 < ReturnMaxChildCount() - row.Children.Count;

    public int ReturnMaxChildCount() => (int)(_screenWidth / _tileSize);

    public void RemoveAllTiles()
    {
        answerVerticalLayoutGroup.DestroyChildren();
        _rows.Clear();
    }

    /// <summary>The last row hangs below the column.</summary>
    public void SetAnswerVerticalLayoutGroupHeight() => answerVerticalLayoutGroup.Height = _tileSize * (_rows.Count - 1);

    public void CreateTile(Template template, int index)
    {
        var slot = template.Instantiate(_rows[^1]).Size(_tileSize).Require<AnswerTile>();
        slot.SetAnswerTileManager(answerTileManager);
        slot.SetLetterRow(letterRow);
        slot.Node.Require<Show>().ScaleWithDelay(1, 0.2f, index / 10f);
    }
}
