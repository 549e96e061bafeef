/*
 * Runs timed rounds in which one of two buttons names the ink that a word is written in.
 * InitialiseMG hides the pieces and hooks up the buttons, but nothing is played until BeginGame
 * has loaded the colours and set _playing. A round starts in NewRound, which shrinks the old word,
 * and goes on in DealWord, which fills in the next; a tap or a timeout ends it and starts another.
 * ScoreComplete or TearDown stops the cycle.
 */
namespace FKW.MiniGames.ColourMatch;

/// <summary>One colour's name is written in the ink of another, and the player must name the ink before the time runs out.</summary>
public sealed class ColourMatchController(Button _btn1, Button _btn2, Label colourText, Slider timerSlider, Node pointsPanel)
    : FKW_MiniGameBase<ColourMatchController.PuzzDiffData>, IScorable, IFlashOnIncorrect, IPositiveEffect
{
    // Until then the new word is still growing, and a tap was meant for the old one.
    private const float EarliestTap = 0.8f;

    private ColourObject[] _colours = [];
    private float _timer;
    private bool _playing;

    public event Action? OnCorrect;

    public event Action? OnIncorrect;

    public event Action? OnSetup;

    public event Action? OnMistake;

    public event Action? OnPositiveEffect;

    public required string coloursJson { get; set; }

    public ScreenSwoosh? screenSwoosh { get; init; }

    public bool isSetup { get; set; }

    public bool IsSetup => isSetup;

    /// <summary>The button that names the ink: 1 or 2.</summary>
    public int CorrectButton { get; private set; }

    public int roundsPerGame => Math.Clamp(PuzzDiff.numRounds, 3, 15);

    /// <summary>
    /// Stored seconds are whole numbers, so 0 and 1 both give 1.5, 2 to 5 stand as they are, and
    /// more gives 5.
    /// </summary>
    public float secondsPerRound => PuzzDiff.sPerRound < 2 ? 1.5f : Math.Min(PuzzDiff.sPerRound, 5);

    protected override string _typeID => PuzzleTypes.COLOUR_MATCH;

    private Node[] RoundPieces => [_btn1.Node, _btn2.Node, colourText.Node];

    public override void InitialiseMG(MG_Meta meta)
    {
        base.InitialiseMG(meta);
        _btn1.Clicked += () => ButtonClicked(1);
        _btn2.Clicked += () => ButtonClicked(2);
        timerSlider.Max = secondsPerRound;
        isSetup = true;
        OnSetup?.Invoke();
        Array.ForEach([timerSlider.Node, .. RoundPieces], piece => piece.Scaled(0));
    }

    public void BeginGame()
    {
        _colours = FKW_Tools.DeserializeRefType<Colours>(coloursJson)?.colours ?? [];
        // DealWord needs an ink whose name differs from the word's, and with fewer than two names
        // there may be none to pick. Entries without an English name do not count.
        if (_colours.Select(colour => colour.EnglishName).OfType<string>().Distinct().Count() < 2)
        {
            FKW_Logger.LogError("Colour match needs two colours of different names.");
            return;
        }

        _playing = true;
        NewRound();
        screenSwoosh?.SwooshFromBottom();
        Pop(timerSlider.Node);
        Pop(pointsPanel);
    }

    public void ButtonClicked(int btnNumber)
    {
        if (!_playing || _timer <= EarliestTap)
        {
            return;
        }

        if (btnNumber == CorrectButton)
        {
            OnCorrect?.Invoke();
            OnPositiveEffect?.Invoke();
            screenSwoosh?.SwooshFromBottom();
        }
        else
        {
            LoseRound();
        }

        // Right or wrong, the tap uses up the round.
        NewRound();
    }

    public int ReturnNumberOfRounds() => roundsPerGame;

    public void ScoreComplete()
    {
        if (GameActive)
        {
            _playing = false;
            screenSwoosh?.SwooshCoverWholeScreen();
            InvokeComplete(1);
        }
    }

    public override void TearDown()
    {
        _playing = false;
        base.TearDown();
    }

    protected override PuzzDiffData ReadDiff(Q_VO_MG_PuzzleData stored, string key) => new(stored, key);

    protected override void OnUpdate()
    {
        if (!_playing || !GameActive)
        {
            return;
        }

        timerSlider.Value = _timer += Time.Delta;
        if (_timer >= secondsPerRound)
        {
            LoseRound();
            NewRound();
        }
    }

    private static void Pop(Node node) => new Sequence().Append(node.TweenScale(1.1f, 0.3f)).Append(node.TweenScale(1, 0.1f));

    private void LoseRound()
    {
        InvokeLifeUsed("");
        OnIncorrect?.Invoke();
        OnMistake?.Invoke();
        Node.FindAll<Jiggle>().ForEach(jiggler => jiggler.JiggleShake(0.4f, 10, 30));
    }

    private void NewRound()
    {
        // Reset at once, before the old word has gone: shrinking takes 0.3 s and Pop 0.4 s, so the
        // new word is at rest by about 0.7 s, ahead of EarliestTap.
        _timer = 0;
        _btn1.Node.TweenScale(0, 0.1f);
        _btn2.Node.TweenScale(0, 0.1f);
        // The word, its ink and the answers change only when the old word has shrunk to nothing,
        // so the swap is not seen.
        colourText.Node.TweenScale(0, 0.3f).OnComplete(DealWord);
    }

    private void DealWord()
    {
        var word = Rng.Pick(_colours).EnglishName ?? "no colour";
        // Inks are filtered by name and not by entry, so that two entries of one name cannot give
        // both buttons the same caption.
        var ink = Rng.Pick(Array.FindAll(_colours, colour => colour.EnglishName is { } name && name != word));
        colourText.Text = word;
        colourText.Color = Color.TryParse(ink.col, out var parsed) ? parsed : Color.White;
        // The upper bound is exclusive, so this gives 1 or 2. With 1, the word Red in blue ink
        // puts Blue on the first button and Red on the second.
        CorrectButton = Rng.Range(1, 3);
        (_btn1.Caption().Text, _btn2.Caption().Text) = CorrectButton == 1 ? (ink.EnglishName, word) : (word, ink.EnglishName);
        Array.ForEach(RoundPieces, Pop);
    }

    /// <summary>The rounds and the pace of one difficulty.</summary>
    public sealed class PuzzDiffData : Q_VO_MG_PuzzleData
    {
        public PuzzDiffData(Q_VO_MG_PuzzleData stored, string key) : base(stored, key)
        {
            numRounds = stored.Extra<int>("numRounds");
            sPerRound = stored.Extra<int>("sPerRound");
            timeout_Adjust_s = stored.Extra<int>("timeout_Adjust_s");
        }

        public int numRounds { get; }

        public int sPerRound { get; }

        public int timeout_Adjust_s { get; }
    }
}
