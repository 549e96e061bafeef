/*
 * Runs the game from setup to the final win, whichever source deals the boards. Answers report
 * each tap through CellSelected, which recounts the selection and opens the submit button only at
 * the required number. CheckIfCorrect then either costs a life or moves on a round. With fixed
 * pictures NewRound fills the panel itself; a custom overlay registers its own cells here and
 * deals again when newRound is raised.
 */
namespace FKW.MiniGames.Overlay;

/// <summary>
/// Select the answers that together make up the target, and submit them. Rounds come from the template's
/// <see cref="FixedPictures"/> or, without those, from an <see cref="MG_CustomOverlay"/>. The game counts them itself.
/// </summary>
public sealed class OverlayMatchController(Node answerPanelTransform, Label selectedText, Color textColour)
    : FKW_MiniGameBase<OverlayMatchController.PuzzDiffData>, IWinable, IScorable, IFlashOnIncorrect, IPlayInRounds, IPositiveEffect
{
    private readonly List<MG_OverlayMatchAnswerCell> _answerList = [];
    private Button? _submit;
    private int _numRounds;
    private int _currentRound;

    public event Action? OnWin;
    public event Action? OnMistake;
    public event Action? newRound;
    public event Action? OnCorrect;
    public event Action? OnIncorrect;
    public event Action? OnSetup;
    public event Action? OnPositiveEffect;

    public FixedPictures? Pictures { get; init; }

    public bool isSetup { get; set; }

    public bool won { get; private set; }

    public int numberOfCorrectCells { get; private set; }

    protected override string _typeID => PuzzleTypes.OVERLAY_MATCH;

    private Label? SubmitCaption => _poiMeta._contextButtonTxts?.FirstOrDefault().OrNull();

    public override void InitialiseMG(MG_Meta meta)
    {
        base.InitialiseMG(meta);
        // A stored 0 becomes 1: a round is counted before it is compared with the total, so a
        // total of 0 could never be reached.
        _numRounds = Math.Clamp(PuzzDiff._numRounds, 1, 15);
        _submit = UseContextButton(0, Loc.Text("Ref_1029_submit"), CheckIfCorrect);
        if (SubmitCaption is { Color: var ownColour })
        {
            // The host's button may serve another game after this one.
            WhenDestroyed(() => SubmitCaption?.Color = ownColour);
        }

        isSetup = true;
        OnSetup?.Invoke();
        NewRound();
    }

    public void SetNumberOfCorrectCells(int value)
    {
        numberOfCorrectCells = value;
        SetText(0);
    }

    public void AddToAnswerList(MG_OverlayMatchAnswerCell cell)
    {
        _answerList.Add(cell);
        cell.clicked += CellSelected;
    }

    public void DestroyAllChildren(Node parentTransform)
    {
        // Destroys only the cells; other children of the panel stay.
        parentTransform.FindAll<MG_OverlayMatchCell>(includeInactive: true).ForEach(cell => cell.Node.Destroy());
        _answerList.Clear();
    }

    public void CellSelected() => SetText(_answerList.Count(cell => cell.selected));

    public void SetText(int selectedCount)
    {
        var isFull = selectedCount == numberOfCorrectCells;
        selectedText.Text = Loc.Text("Ref_9000_overlay_selected", selectedCount, numberOfCorrectCells);
        selectedText.Color = isFull ? textColour : Palette.Error;
        // Before the required number is set, 0 selected of 0 counts as full, so the button also
        // waits for answers.
        ToggleButton(isFull && _answerList.Count > 0);
    }

    public void ToggleButton(bool value)
    {
        Enable(_submit, value);
        SubmitCaption?.Color = value && GameActive ? textColour : Palette.Muted;
    }

    public void CheckIfCorrect()
    {
        // TrueForAll is true of an empty list, so without this a submission between two boards
        // would win a round.
        if (_answerList.Count == 0)
        {
            return;
        }

        // Wrong answers must be unselected as well as the right ones selected. A failed board
        // keeps its selection, for the player to change.
        if (!_answerList.TrueForAll(cell => cell.CheckIfCorrect()))
        {
            OnIncorrect?.Invoke();
            Fail();
            return;
        }

        // A solved board may stay in view for a while, but can be neither changed nor submitted again.
        _answerList.ForEach(cell => cell.Lock());
        // While the list is empty, SetText keeps the button off until the next board is dealt.
        _answerList.Clear();
        OnPositiveEffect?.Invoke();
        OnCorrect?.Invoke();
        if (++_currentRound == _numRounds)
        {
            Win();
        }
        else
        {
            // Resets the counter first; a custom overlay listening to newRound then deals its
            // board, at once or after a delay.
            NewRound();
            newRound?.Invoke();
        }
    }

    public int ReturnNumberOfRounds() => _numRounds;

    public float ReturnCanvasScaleFactor() => _poiMeta._canvasScaleFactor;

    public void ScoreComplete()
    {
    }

    protected override PuzzDiffData ReadDiff(Q_VO_MG_PuzzleData stored, string key) => new(stored, key);

    private void NewRound()
    {
        if (Pictures is { correctImages.Length: > 0 })
        {
            DestroyAllChildren(answerPanelTransform);
            Pictures.FillPanel(answerPanelTransform).ForEach(AddToAnswerList);
            numberOfCorrectCells = Pictures.correctImages.Length;
        }

        SetText(0);
    }

    private void Win()
    {
        won = true;
        ToggleButton(false);
        OnWin?.Invoke();
        // Leaves time for the two-second wipe that MG_SlideEffect starts on OnWin.
        After(2, () => InvokeComplete(1));
    }

    private void Fail()
    {
        OnMistake?.Invoke();
        InvokeLifeUsed("Fail");
    }

    /// <summary>The rounds to win.</summary>
    public sealed class PuzzDiffData(Q_VO_MG_PuzzleData stored, string key) : Q_VO_MG_PuzzleData(stored, key)
    {
        public int _numRounds { get; } = stored.Extra<int>("numRounds");
    }
}
