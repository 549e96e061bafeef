/*
 * Follows one tile from its home in the grid to a slot and back. A press empties the slot it was
 * in and selects it; while it is selected, OnUpdate looks for the nearest slot and highlights it;
 * on release PlaceInAnswerTile tries to fill the slot, and ToggleSelected then sends the tile home
 * if it has none.
 */
namespace FKW.MiniGames.Anagram;

/// <summary>A letter that is dragged into an <see cref="AnswerTile"/>, and goes home when it is dropped anywhere else.</summary>
public sealed class LetterTile(Label label, Graphic tileImage) : LetterBearer(label)
{
    public const float HighlightScale = 1.1f;

    private static readonly Color Refused = new(0.5f, 0.5f, 0.5f);

    private AnswerTileManager? _answerTileManager;
    /// <summary>
    /// During a drag the slot last found under the tile; after it, the slot that holds the tile, or
    /// null at home.
    /// </summary>
    private AnswerTile? _answerTile;
    private Node _startParent = null!;
    private Vector2 _startPosition;
    private float _startRotation;
    private Vector2 _standardSize;
    private Color _originalColour;
    /// <summary>
    /// The colour last asked for, which the picture may still be fading towards.
    /// </summary>
    private Color _wantedColour;

    public bool selected { get; private set; }

    public void ToggleSelected()
    {
        selected = !selected;
        Highlight();
        if (selected)
        {
            return;
        }

        UnhighlightAllTiles();
        if (_answerTile is null)
        {
            ResetLetterPosition();
        }
    }

    public void PlaceInAnswerTile()
    {
        // Looked up again, because FollowFinger moves the tile to the release point just before
        // this runs.
        _answerTile = GetAnswerTile();
        // Null means no slot and is left to ToggleSelected; only a slot that answers false sends
        // the tile home here.
        if (_answerTile?.FillWithLetterTile(this) == false)
        {
            ResetLetterPosition();
        }

        ChangeColour(_originalColour);
    }

    public void ReleaseFromAnswerTile() => _answerTile?.RemoveCurrentLetter();

    public void ResetLetterPosition()
    {
        // The parent is set first because the position that follows is local to it.
        Node.SetParent(_startParent);
        Node.Turned(_startRotation).LocalPosition = _startPosition;
        _answerTile = null;
        ChangeColour(_originalColour);
    }

    public void ChangeColour(Color colour)
    {
        // OnUpdate asks for a colour each frame; without this test the fade would restart every
        // time and never finish.
        if (colour != _wantedColour)
        {
            tileImage.KillTweens();
            tileImage.TweenColor(_wantedColour = colour, 0.2f);
        }
    }

    public void Highlight() => Node.Size = _standardSize * (selected ? HighlightScale : 1);

    public void UnhighlightAllTiles() => _answerTileManager?.UnhighlightAllTiles();

    public void SetAnswerTileManager(AnswerTile? slot) => _answerTileManager ??= slot?.ReturnAnswerTileManager();

    public Color32 GetImageColour() => tileImage.Color;

    /// <summary>The slot under the tile. The test is tall enough to reach two rows, of which the nearer counts.</summary>
    public AnswerTile? GetAnswerTile() => Physics.OverlapBoxAll(Node.Position, new Vector2(10, 3 * _standardSize.Y))
        .Select(collider => collider.Node.Get<AnswerTile>())
        .OfType<AnswerTile>()
        .MinBy(slot => Vector2.Distance(slot.Node.Position, Node.Position));

    protected override void OnStart()
    {
        _wantedColour = _originalColour = tileImage.Color;
        // The wait lets the grid lay out its tiles before the position is taken as home. Until
        // then the start fields are unset and a drag would have nowhere to return to.
        After(0.5f, () =>
        {
            (_startParent, _startPosition) = (Node.Parent!, Node.LocalPosition);
            (_startRotation, _standardSize) = (Node.LocalRotation, Node.Size);

            // Only now has it a home to return to.
            Node.Require<FollowFinger>().Enabled = true;
        });
    }

    protected override void OnUpdate()
    {
        if (!selected)
        {
            return;
        }

        var found = GetAnswerTile();
        // The tile has left its slot, so the old highlight goes before the new slot gets one.
        if (_answerTile is not null && found != _answerTile)
        {
            UnhighlightAllTiles();
        }

        ChangeColour(_answerTile?.IsHoldingLetter() == true ? Refused : _originalColour);
        _answerTile = found;
        found?.Highlight();
        SetAnswerTileManager(found);
    }
}
