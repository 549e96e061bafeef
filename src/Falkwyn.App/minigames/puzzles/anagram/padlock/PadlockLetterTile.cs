namespace FKW.MiniGames.Anagram;

/// <summary>What one cell of a roller shows.</summary>
public sealed record PadlockLetterTileData(char letter, bool isCorrectTile);

/// <summary>A cell of a roller, which knows when it is in the reading window.</summary>
public sealed class PadlockLetterTile(Label text) : FKW_BaseCellView, ITriggerHandler
{
    private bool _inWindow;

    public char chosenLetter => Data.letter;

    public bool inCorrectPlace => _inWindow && Data.isCorrectTile;

    private PadlockLetterTileData Data => (PadlockLetterTileData)_viewData!;

    public char ReturnLetter() => chosenLetter;

    public override void ConfigureUI() => text.Text = chosenLetter.ToString();

    public override void TearDown()
    {
    }

    public void OnTriggerEnter(Collider other) => _inWindow = true;

    // A cell can be recycled and land in the window again between two physics steps.
    public void OnTriggerStay(Collider other) => _inWindow = true;

    public void OnTriggerExit(Collider other) => _inWindow = false;

    protected override void OnDisable() => _inWindow = false;
}
