/*
 * Runs the game from deal to win: InitialiseMG collects the buttons and settles how many are used,
 * NewRound draws the numbers and FillButtons hands them out. Presses arrive at CheckAnswer, and
 * the last right one of a board schedules the next NewRound. After FillButtons, _buttonArray[k]
 * holds _randomNumbers[k], so _currentIndex points at both the number expected and its button; a
 * change that reorders one list must reorder the other. ScoreComplete stops the dealing and, after
 * a pause, completes the game.
 */
using Newtonsoft.Json.Linq;

namespace FKW.MiniGames.NumberOrder;

/// <summary>Deals boards of numbers, pictures or titles, each to be pressed in rising order.</summary>
public sealed class NumberOrderController(Node NumberButtonHolder, float delayBeforeNewRound)
    : FKW_MiniGameBase<NumberOrderController.PuzzDiffData>, IScorable, IFlashOnIncorrect, IWinable, IPositiveEffect
{
    private List<NumberButton> _buttonArray = [];
    private List<int> _randomNumbers = [];
    private int _currentIndex;
    private bool _playing = true;

    public event Action? OnCorrect;

    public event Action? OnIncorrect;

    public event Action? OnSetup;

    public event Action? OnMistake;

    public event Action? OnWin;

    public event Action? OnPositiveEffect;

    public MG_StyleNumberJumpButtons? styleNumberJumpButtons { get; init; }

    public MG_TextNumberJumpButtons? textNumberJumpButtons { get; init; }

    public int maxNoOfNumbers { get; init; } = 13;

    public int noOfNumbers { get; private set; }

    /// <summary>
    /// Leaves at least five values more than are needed, so the draw in NewRound cannot run out of
    /// distinct ones: 13 numbers with a _maxRange of 10 give 18.
    /// </summary>
    public int rangeOfNumbers => Math.Max(PuzzDiff._maxRange, noOfNumbers + 5);

    public bool isSetup { get; set; }

    protected override string _typeID => PuzzleTypes.NUMBER_JUMP;

    public override void InitialiseMG(MG_Meta meta)
    {
        base.InitialiseMG(meta);
        _buttonArray = NumberButtonHolder.FindAll<NumberButton>();
        _buttonArray.ForEach(button => button.numberOrderController = this);
        noOfNumbers = Math.Min(ClampNoOfNumbers(), _buttonArray.Count);
        if (noOfNumbers == 0)
        {
            FKW_Logger.LogError($"The number order game at {meta.Key} has nothing to put in order.");
        }

        isSetup = true;
        OnSetup?.Invoke();
        if (textNumberJumpButtons is not null)
        {
            // Spare labels are destroyed, not hidden, since a label whose hideable is off ignores
            // Hide and would stay in view.
            _buttonArray[noOfNumbers..].ForEach(spare => spare.Node.Destroy());
            _buttonArray = _buttonArray[..noOfNumbers];
        }

        NewRound();
    }

    public void CheckAnswer(int buttonNumber)
    {
        // After the last right press the index equals the count until the next board is dealt;
        // presses in that gap are ignored and cost no life.
        if (_currentIndex >= _randomNumbers.Count)
        {
            return;
        }

        if (buttonNumber == _randomNumbers[_currentIndex])
        {
            CorrectAnswer();
        }
        else if (GameActive)
        {
            // A solved button lands here too: it still sends its number, which is now lower than
            // the one expected.
            _buttonArray.FindAll(button => button.Number == buttonNumber).ForEach(button => button.Incorrect());
            OnIncorrect?.Invoke();
            OnMistake?.Invoke();
            InvokeLifeUsed("incorrect");
        }
    }

    public int ReturnNumberOfRounds() => Math.Clamp(PuzzDiff._numRounds, 3, 15);

    public void ScoreComplete()
    {
        if (!GameActive)
        {
            return;
        }

        // A NewRound that is already waiting finds this false and deals nothing.
        _playing = false;
        OnWin?.Invoke();
        After(1.5f, () =>
        {
            DestroyExplosion.DestroyInParent(Node);
            InvokeComplete(1);
        });
    }

    protected override PuzzDiffData ReadDiff(Q_VO_MG_PuzzleData stored, string key) => new(stored, key);

    private int ClampNoOfNumbers()
    {
        // With _cells at 8 and four titles, wanted is 8, the cap for titles 6 and the list 4, so 4
        // are used. A picture board ignores _cells and uses its whole list.
        var wanted = styleNumberJumpButtons?.requiredNumberOfCells ?? Math.Clamp(PuzzDiff._cells, 3, maxNoOfNumbers);
        return textNumberJumpButtons is { } titles
            ? Math.Min(wanted, Math.Min(titles.maxNumberOfCells, (PuzzDiff._textNumArray ?? titles.numberCells).Count))
            : wanted;
    }

    private void CorrectAnswer()
    {
        _buttonArray[_currentIndex++].Correct();
        OnPositiveEffect?.Invoke();
        if (_currentIndex == _randomNumbers.Count)
        {
            OnCorrect?.Invoke();
            After(delayBeforeNewRound, NewRound);
        }
    }

    private void NewRound()
    {
        if (!_playing || !GameActive)
        {
            return;
        }

        _currentIndex = 0;
        // Hide must come before the numbers are handed out, as a card's Hide sets its Number to 0.
        _buttonArray.ForEach(button => button.Hide());
        // The set drops repeats and sorts, so the list made from it is strictly rising.
        SortedSet<int> drawn = [];
        while (drawn.Count < noOfNumbers)
        {
            drawn.Add(Rng.Range(0, rangeOfNumbers) + 1);
        }

        _randomNumbers = [.. drawn];
        FillButtons();
    }

    private void FillButtons()
    {
        _buttonArray = Rng.Shuffled(_buttonArray);
        textNumberJumpButtons?.GetNewCells(PuzzDiff._textNumArray);
        // Sprites and titles are already in press order, so item k goes with the k-th smallest
        // number. Buttons past noOfNumbers stay as Hide left them.
        foreach (var (k, button) in _buttonArray.Take(noOfNumbers).Index())
        {
            button.Number = _randomNumbers[k];
            if (styleNumberJumpButtons is not null)
            {
                button.Show(styleNumberJumpButtons.sprites[k]);
            }
            else if (textNumberJumpButtons is not null)
            {
                button.Show(textNumberJumpButtons.roundNumberCells[k]);
            }
            else
            {
                button.Show();
            }
        }
    }

    /// <summary>The boards of one difficulty.</summary>
    public sealed class PuzzDiffData : Q_VO_MG_PuzzleData
    {
        public PuzzDiffData(Q_VO_MG_PuzzleData stored, string key) : base(stored, key)
        {
            _cells = stored.Extra<int>("cells");
            _maxRange = stored.Extra<int>("maxRange");
            _numRounds = stored.Extra<int>("numRounds");

            // The list is stored as it is, or as a text that holds its JSON.
            if (stored.Extra<JToken?>("text") is { } list)
            {
                // ToString gives the JSON of an array and the bare content of a string, so both
                // forms parse alike. Entries that are not objects are skipped, and a missing num
                // counts as 0.
                _textNumArray = [.. JArray.Parse(list.ToString()).OfType<JObject>()
                    .Select(item => new TextNumberCell(item.Value<string>("title") ?? "", item.Value<int>("num")))];
            }
        }

        public int _cells { get; }

        public int _maxRange { get; }

        public int _numRounds { get; }

        public IReadOnlyList<TextNumberCell>? _textNumArray { get; }
    }
}
