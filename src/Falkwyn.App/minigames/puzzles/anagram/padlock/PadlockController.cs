namespace FKW.MiniGames.Anagram;

/// <summary>Builds a combination lock: one rolling column a character, six to a panel.</summary>
/// <param name="imageTransform">Pictures in the panels, which are kept above the columns.</param>
public class PadlockController(Template column, Node[] padlockPanels, Node[] imageTransform) : Component
{
    private const int PerPanel = 6;
    private const int MostColumns = 12;

    public List<PadlockColumn> padlockColumns { get; } = [];

    public void Generate(string word)
    {
        RemoveColumnsInPanels();
        foreach (var (index, letter) in word.Take(MostColumns).Index())
        {
            GenerateColumn(letter, index / PerPanel);
        }

        Array.ForEach(imageTransform, picture => picture.BringToFront());
        DisableUnusedPanels();
    }

    private void RemoveColumnsInPanels()
    {
        padlockColumns.ForEach(old => old.Node.Destroy());
        padlockColumns.Clear();
    }

    private void GenerateColumn(char letter, int panel)
    {
        padlockColumns.Add(column.Instantiate<PadlockColumn>(padlockPanels[panel]));
        padlockColumns[^1].SetUp(letter, 8);
    }

    private void DisableUnusedPanels() => Array.ForEach(padlockPanels, panel => panel.SetActive(panel.Find<PadlockColumn>() is not null));
}
