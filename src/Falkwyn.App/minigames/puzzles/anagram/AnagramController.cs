/*
 * Runs the anagram challenge around a board that some IAnagramStyleGame below this node provides.
 * InitialiseMG shows the question, sets up the submit button, derives the answer and has the style
 * build its board from it. SubmitAnswer then asks the style whether the board is right and reports
 * either a win, after a delay, or a used life. The style holds the player's arrangement and can
 * lock the button through EnableButton and DisableButton, while this class decides who sees it.
 */
namespace FKW.MiniGames.Anagram;

/// <summary>Asks a question and judges the answer that the player rebuilds on the <see cref="IAnagramStyleGame"/> below it.</summary>
public sealed class AnagramController(Image _puzzImage, Label text, float winDelay)
    : FKW_MiniGameBase<AnagramController.PuzzDiffData>, IWinable, ICanvasScalable, IFlashOnIncorrect, IAnswerChallenge
{
    private IAnagramStyleGame? _anagramStyleGame;
    private List<Jiggle>? _jigglers;
    private Button? _submit;
    private bool _won;

    public event Action? OnWin;

    public event Action? OnMistake;

    /// <summary>The frame of the question's picture, shown only when there is one.</summary>
    public required Node puzzleImageTransform { get; init; }

    /// <summary>Its width sizes the basic style's tiles.</summary>
    public required Node gamePanel { get; init; }

    public int maxAnswerLength { get; init; } = 16;

    public string answer { get; private set; } = "";

    protected override string _typeID => PuzzleTypes.ANAGRAM;

    /// <summary>
    /// Splits on blanks only: "NEW YORK" gives 4. An empty text gives 0, since Split still returns
    /// one empty word.
    /// </summary>
    public static int ReturnLongestWord(string text) => text.Split(' ').Max(word => word.Length);

    /// <summary>Ends a text at its <paramref name="max"/>th character that is not a blank.</summary>
    public static string TrimStringToMaxLength(string text, int max)
    {
        var letters = 0;
        // Blanks cost nothing but are dropped once the limit is reached. With "AB CD", a max of 3
        // gives "AB C", and a max of 2 gives "AB" because the blank is tested against a count that
        // is already 2.
        return string.Concat(text.TakeWhile(character => (character == ' ' ? letters : letters++) < max));
    }

    public override void InitialiseMG(MG_Meta meta)
    {
        base.InitialiseMG(meta);
        ShowQuestion();
        // Must precede Generate, so that a style which locks or unlocks the button while building
        // its board finds one.
        _submit = UseContextButton(0, Loc.Text("Ref_1029_submit"), SubmitAnswer);
        // Cut at the "*" first, so that the hint behind it neither reaches the board nor uses up
        // the length: "cat*a pet" becomes "CAT".
        answer = TrimStringToMaxLength((PuzzDiff.AnswerText ?? "").Split('*')[0].ToUpperInvariant(), maxAnswerLength);
        if (string.IsNullOrWhiteSpace(answer))
        {
            FKW_Logger.LogError($"The anagram at {meta.Key} has no answer in this language.");
            DisableButton();
        }
        else
        {
            _anagramStyleGame = Node.Find<IAnagramStyleGame>()!;
            _anagramStyleGame.Generate(this, answer);
        }

        ConfigureUI();
    }

    public void SubmitAnswer()
    {
        // Presses during the win delay are ignored, so a win completes once. Without an answer
        // there is no style game and nothing to judge.
        if (_won || _anagramStyleGame is null)
        {
            return;
        }

        if (_anagramStyleGame.CheckIfCorrect())
        {
            _won = true;
            OnWin?.Invoke();
            // OnWin goes out at once, but the result waits for the delay, because a host may tear
            // the game down as soon as it has the result.
            After(winDelay, () => InvokeComplete(1));
            return;
        }

        (_jigglers ??= Node.FindAll<Jiggle>()).ForEach(jiggler => jiggler.JiggleIt());
        // Reports a fixed word, not the player's arrangement.
        InvokeLifeUsed("wrong");
        OnMistake?.Invoke();
    }

    public void EnableButton() => Enable(_submit, true);

    public void DisableButton() => _submit?.Interactable = false;

    public float ReturnCanvasScale() => _poiMeta._canvasScaleFactor;

    public override string Question(string difficulty) => DiffOf(difficulty)?.QuestionText ?? "";

    public override string Image(string difficulty) => DiffOf(difficulty)?._questions?.imgs ?? "";

    public override string? AcceptedAnswers(string difficulty) => DiffOf(difficulty)?.AnswerText;

    /// <summary>
    /// Reads the answer from the POI's own data, so the game need not be running. The list holds at
    /// most one text, in the current language and with any part after a "*" still in it; it stays
    /// empty when there is no text.
    /// </summary>
    public List<string> ParseCodebreaker(Q_PoiController poi)
    {
        List<string> answers = [];
        ErrorGuard.Run("Error parsing Anagram answer text", () =>
        {
            var difficulty = poi.CurrentGroupState!.mg?.difficulty ?? Difficulties.Default;
            var record = (PuzzDiffData)poi.CurrentGroup!.mg!.puzzle!._diffData!.First(found => found._key == difficulty);
            if (Loc.InLanguage(record._answer!.txt) is { Length: > 0 } accepted)
            {
                answers.Add(accepted);
            }
        });
        return answers;
    }

    protected override PuzzDiffData ReadDiff(Q_VO_MG_PuzzleData stored, string key) => new(stored, key, Node);

    // Whether the button is locked stays the style's business, so that a new leader cannot submit a half-filled board.
    protected override void ConfigureUI()
    {
        var lobby = _poiMeta._mgData?.puzzle?.lobbyType;
        // In a group lobby everyone sees the button, in a solo lobby only the leader, and in any
        // other lobby nobody.
        _submit?.Node.SetActive(lobby == LobbyTypes.Group || (lobby == LobbyTypes.Solo && _poiMeta._isLeader));
    }

    private void ShowQuestion()
    {
        _puzzImage.Sprite = PuzzDiff.Img;
        puzzleImageTransform.SetActive(_puzzImage.Sprite is not null);
        text.Text = PuzzDiff.QuestionText?.Trim();
        text.Node.SetActive(text.Text.Length > 0);
    }

    /// <summary>The answer under the puzzle key "a". Whatever follows a "*" in it is told only after a failure.</summary>
    public sealed class AnagramAnswer
    {
        public Dictionary<string, string>? txt;
    }

    /// <summary>The answer of one difficulty, and its question if it has one.</summary>
    public sealed class PuzzDiffData : MediaPuzzleData
    {
        private Sprite? _mapTex;

        public PuzzDiffData(Q_VO_MG_PuzzleData stored, string key, Node parent) : base(stored, key, parent)
        {
            _answer = stored.Extra<AnagramAnswer?>("a");
            _questions = stored.Extra<PuzzleQuestion?>("q");
        }

        public AnagramAnswer? _answer { get; }

        public PuzzleQuestion? _questions { get; }

        public string? AnswerText => Loc.InLanguage(_answer?.txt);

        public string? QuestionText => Loc.InLanguage(_questions?.txt);

        /// <summary>
        /// Loaded on first use and then kept. A missing or empty path gives null, which hides the
        /// picture frame.
        /// </summary>
        public Sprite? Img => _mapTex ??= _questions?.imgs is { Length: > 0 } path ? FKW_Tools.GetLocalSprite(path, _parent!) : null;

        /// <summary>
        /// Names the audio of the current language only, so the other languages' recordings are not
        /// queued for preloading.
        /// </summary>
        protected override IEnumerable<string?> Media => [_questions?.imgs, Loc.InLanguage(_questions?.audio)];
    }
}
