/*
 * Holds a letter by being its parent node, with no separate record of it. LetterTile fills and
 * empties the slot as it is dragged, and the slot raises OnTileChanged after the node tree has
 * changed, because the manager reads the answer from that tree. The generator must set the manager
 * before a letter is dropped here.
 */
namespace FKW.MiniGames.Anagram;

/// <summary>A slot for one letter or, with <paramref name="emptyTile"/>, the blank between two words.</summary>
public sealed class AnswerTile(Graphic tileImage, bool emptyTile = false) : Component
{
    private const float StandardOpacity = 0.5f;
    private const float HighlightOpacity = 0.9f;

    private AnswerTileManager _answerTileManager = null!;
    private Vector2 _standardSize;

    public event Action? OnTileChanged;

    public bool IsBlank => emptyTile;

    /// <summary>
    /// Searched for afresh at each call, so a letter that is moved to another parent frees the slot
    /// at once.
    /// </summary>
    public LetterTile? Letter => Node.Find<LetterTile>();

    public GridLayout? letterRow { get; private set; }

    public bool IsHoldingLetter() => Letter is not null;

    public void SetAnswerTileManager(AnswerTileManager manager) => _answerTileManager = manager;

    public AnswerTileManager ReturnAnswerTileManager() => _answerTileManager;

    public void SetLetterRow(GridLayout row) => letterRow = row;

    /// <summary>Answers false, and leaves the tile alone, if the slot is taken.</summary>
    public bool FillWithLetterTile(LetterTile tile)
    {
        if (IsHoldingLetter())
        {
            return false;
        }

        tile.Node.SetParent(Node);
        tile.Node.At(Anchor.Center).Turned(0);
        OnTileChanged?.Invoke();
        _answerTileManager.UnhighlightAllTiles();
        return true;
    }

    public void RemoveCurrentLetter()
    {
        if (Letter is { } tile)
        {
            // The tile goes back to its grid first, so listeners already see an empty slot.
            tile.ResetLetterPosition();
            OnTileChanged?.Invoke();
        }
    }

    public void Highlight()
    {
        // A taken slot keeps its normal look, as a drop on it would be refused.
        if (!IsHoldingLetter())
        {
            (Node.Size, tileImage.Alpha) = (_standardSize * LetterTile.HighlightScale, HighlightOpacity);
        }
    }

    public void EndHighlight() => (Node.Size, tileImage.Alpha) = (_standardSize, StandardOpacity);

    public void ToggleHighlight(bool on)
    {
        if (on)
        {
            Highlight();
        }
        else
        {
            EndHighlight();
        }
    }

    protected override void OnStart()
    {
        // The size before highlighting, which EndHighlight restores.
        _standardSize = Node.Size;
        EndHighlight();
    }
}
