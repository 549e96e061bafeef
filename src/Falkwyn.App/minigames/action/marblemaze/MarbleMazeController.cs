namespace FKW.MiniGames.MarbleMaze;

/// <summary>Tilt a ball to the exit of one maze after another. A trap or a reset costs a life and rebuilds the maze.</summary>
/// <param name="mapList">The template's own maps, which fill the rounds that the puzzle's map leaves.</param>
public sealed class MarbleMazeController(MapGenerator mapGenerator, IReadOnlyList<Texture> mapList)
    : FKW_MiniGameBase<MarbleMazeController.PuzzDiffData>, IWinable, IFlashOnIncorrect, IScorable, IResetable
{
    private const string Submission = "Fail";

    private Texture? _puzzleMap;
    private int _mapListIndex;
    private bool _won;
    private bool _reported;

    public event Action? OnWin;

    public event Action? OnMistake;

    public event Action? OnCorrect;

    public event Action? OnIncorrect;

    public event Action? OnSetup;

    public bool alwaysUseEditorMaps { get; init; }

    public bool isSetup { get; set; }

    public int currentRound { get; private set; } = 1;

    protected override string _typeID => PuzzleTypes.MARBLE_MAZE;

    private bool IsOver => _won || !GameActive;

    public int ReturnNumberOfRounds() => PuzzDiff._numRounds;

    public void BeginGame()
    {
        GenerateNextMap();
        Node.Require<RotateWithAccelerometer>().Playing = GameActive;
        Node.Require<TutorialArrowMarbleMaze>().Begin();
    }

    public void RoundComplete()
    {
        if (IsOver)
        {
            return;
        }

        // The points manager answers the last round with ScoreComplete, within this call.
        OnCorrect?.Invoke();
        if (!_won)
        {
            currentRound++;
            GenerateNextMap();
        }
    }

    public void ScoreComplete() => Won();

    public void Won()
    {
        if (!_won)
        {
            _won = true;
            After(1, () =>
            {
                OnWin?.Invoke();
                ReportWin();
            });
        }
    }

    /// <summary>Reports the win two seconds from now, unless it has been reported by then.</summary>
    public void GameComplete() => After(2, ReportWin);

    public void ResetViaButton() => Reset();

    public void Reset() => StartRoutine(Failed(0));

    public void FellInTrap() => StartRoutine(Failed(0.3f));

    /// <summary>Skips to the next map, at the cost of a life.</summary>
    public void ClickNewMap()
    {
        if (!IsOver)
        {
            AnnounceMistake();
            GenerateNextMap();
            LoseLife();
        }
    }

    public void JiggleJigglers() => Node.FindAll<Jiggle>().ForEach(jiggle => jiggle.JiggleShake(0.5f, 20, 200));

    public override void TearDown()
    {
        base.TearDown();
        Node.Require<RotateWithAccelerometer>().Playing = false;
    }

    protected override PuzzDiffData ReadDiff(Q_VO_MG_PuzzleData stored, string key) => new(stored, key);

    protected override void OnStart()
    {
        LoadMaps();
        isSetup = true;
        OnSetup?.Invoke();
        Physics.Gravity = Vector2.Zero;
    }

    private void LoadMaps()
    {
        _puzzleMap = alwaysUseEditorMaps ? null : PuzzDiff.MapTex;
        if (_puzzleMap is not null && !MapGenerator.IsPlayable(_puzzleMap))
        {
            FKW_Logger.LogError($"The maze {PuzzDiff._map} needs a ball, an exit and at most {MapGenerator.MaxSide} cells a side.");
            _puzzleMap = null;
        }

        mapList = mapList.Count == 0 && _puzzleMap is not null ? [_puzzleMap] : Rng.Shuffled(mapList);
    }

    private void GenerateNextMap()
    {
        if (mapList.Count == 0)
        {
            FKW_Logger.LogError("The marble maze has no map.");
            return;
        }

        Physics.Gravity = Vector2.Zero;
        Node.Require<ResetBoard>().DestroyBoardContents();
        mapGenerator.Generate(ImageToArrayConverter.ConvertImage(MapAt(_mapListIndex)), _poiMeta._canvasScaleFactor);
        _mapListIndex = (_mapListIndex + 1) % Math.Max(1, ReturnNumberOfRounds());
    }

    // The puzzle's map comes first, and the template's take turns after it.
    private Texture MapAt(int index) =>
        _puzzleMap is null ? mapList[index % mapList.Count] : index == 0 ? _puzzleMap : mapList[(index - 1) % mapList.Count];

    private IEnumerator<Wait> Failed(float delay)
    {
        if (IsOver)
        {
            yield break;
        }

        AnnounceMistake();
        yield return Wait.Seconds(delay);
        if (!IsOver)
        {
            LoseLife();
        }
    }

    // However many ways lead to the win, the host hears of it once.
    private void ReportWin()
    {
        if (!_reported)
        {
            _reported = true;
            InvokeComplete(1);
        }
    }

    private void AnnounceMistake()
    {
        OnMistake?.Invoke();
        OnIncorrect?.Invoke();
    }

    private void LoseLife()
    {
        JiggleJigglers();
        Node.Require<ResetBoard>().Reset();
        InvokeLifeUsed(Submission);
    }

    /// <summary>One difficulty: an optional map of its own, and the number of mazes to solve.</summary>
    public sealed class PuzzDiffData(Q_VO_MG_PuzzleData stored, string key) : MediaPuzzleData(stored, key)
    {
        public string? _map { get; } = stored.Extra<string?>("map");

        public int _numRounds { get; } = stored.Extra<int>("numRounds");

        /// <summary>Null without a map, or while its file is not on the phone.</summary>
        public Texture? MapTex => field ??= string.IsNullOrEmpty(_map) ? null : FKW_Tools.GetLocalTexture2D(_map);

        protected override IEnumerable<string?> Media => [_map];
    }
}
