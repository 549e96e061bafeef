namespace FKW.MiniGames.Anagram;

/// <summary>Lays out slots in the shape of the answer's words.</summary>
public sealed class AnswerTileGenerator(Node answerVerticalLayoutGroup, AnswerTileManager answerTileManager) : Component
{
    public required Template answerTile { get; init; }

    public required Template emptyTile { get; init; }

    public required Template AnswerRow { get; init; }

    public void Generate(string text, float tileSize, float screenWidth)
    {
        var maxChildCount = (int)(screenWidth / tileSize);
        List<Node> rows = [];
        var index = 0;
        answerVerticalLayoutGroup.DestroyChildren();
        foreach (var word in text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            // One place of a shared row always stays free.
            if (rows is [.., var row] && word.Length + 1 < maxChildCount - row.Children.Count)
            {
                CreateTile(emptyTile, row, tileSize, index - 1);
            }
            else
            {
                rows.Add(AnswerRow.Instantiate(answerVerticalLayoutGroup).Height(tileSize));
            }

            for (var i = 0; i < word.Length; i++)
            {
                CreateTile(answerTile, rows[^1], tileSize, index + i);
            }

            index += word.Length + 1;
        }

        // The last row hangs below the column.
        answerVerticalLayoutGroup.Height = tileSize * (rows.Count - 1);
    }

    private void CreateTile(Template template, Node row, float tileSize, int index)
    {
        var slot = template.Instantiate(row).Size(tileSize);
        slot.Require<AnswerTile>().answerTileManager = answerTileManager;
        slot.Require<Show>().ScaleWithDelay(1, 0.2f, index / 10f);
    }
}
