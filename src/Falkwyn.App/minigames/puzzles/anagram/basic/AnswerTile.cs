namespace FKW.MiniGames.Anagram;

/// <summary>A slot for one letter or, with <paramref name="emptyTile"/>, the blank between two words.</summary>
public sealed class AnswerTile(Graphic tileImage, bool emptyTile = false) : Component
{
    private const float StandardOpacity = 0.5f;
    private const float HighlightOpacity = 0.9f;

    private Vector2 _standardSize;

    public event Action? OnTileChanged;

    public AnswerTileManager answerTileManager { get; set; } = null!;

    public bool IsBlank => emptyTile;

    public bool holdingLetter => Letter is not null;

    public LetterTile? Letter => Node.Find<LetterTile>();

    /// <summary>Answers false, and leaves the tile alone, if the slot is taken.</summary>
    public bool FillWithLetterTile(LetterTile tile)
    {
        if (holdingLetter)
        {
            return false;
        }

        tile.Node.SetParent(Node);
        tile.Node.At(Anchor.Center).Turned(0);
        OnTileChanged?.Invoke();
        answerTileManager.UnhighlightAllTiles();
        return true;
    }

    public void RemoveCurrentLetter()
    {
        if (Letter is { } tile)
        {
            tile.ResetLetterPosition();
            OnTileChanged?.Invoke();
        }
    }

    public void Highlight()
    {
        if (!holdingLetter)
        {
            (Node.Size, tileImage.Alpha) = (_standardSize * LetterTile.HighlightScale, HighlightOpacity);
        }
    }

    public void EndHighlight() => (Node.Size, tileImage.Alpha) = (_standardSize, StandardOpacity);

    protected override void OnStart()
    {
        _standardSize = Node.Size;
        EndHighlight();
    }
}
