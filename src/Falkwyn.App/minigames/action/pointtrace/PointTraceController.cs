namespace FKW.MiniGames.PointTrace;

/// <summary>Join the points of each colour with one stroke. The board's generator and its rules are on the same node.</summary>
public sealed class PointTraceController(Image backdropImage) : FKW_MiniGameBase<PointTraceController.PuzzDiffData>, IWinable
{
    private const int TallestHitMap = 100;
    private const float WinDelay = 1.5f;

    public event Action? OnWin;

    public event Action? winEvent;

    /// <summary>The template's own hit maps; the first is played when the puzzle has no usable one.</summary>
    public List<Texture> mapList { get; set; } = [];

    public Sprite? backdropSprite { get; init; }

    public bool alwaysUseEditorSetMap { get; init; }

    /// <summary>Leaves it to a win effect to report the score, through <see cref="TriggerWin"/>.</summary>
    public bool alternativeWinScenario { get; init; }

    /// <summary>From the touch of a point until a reset or the finger's release.</summary>
    public bool _isTouching { get; set; }

    public bool won { get; private set; }

    protected override string _typeID => PuzzleTypes.POINT_TRACE;

    public override void InitialiseMG(MG_Meta meta)
    {
        base.InitialiseMG(meta);
        WhenDestroyed(() => FKW_SpriteCache.RemoveClient(Node));
        ErrorGuard.Run($"Error initialising {GetType().Name}", () =>
        {
            var generator = Node.Require<PatternGenerator>();
            ChooseMaps();
            generator.GenerateMap(mapList[0]);
            ShowBackdrop(generator);
            SetUpCorrectScripts();
        });
    }

    /// <summary>A record that cannot be read is logged and ends the parse; those before it can still be played.</summary>
    public override void ParseDiffData(Q_VO_MG data) => this.Guarded(() => base.ParseDiffData(data));

    public void Win()
    {
        if (won)
        {
            return;
        }

        won = true;
        OnWin?.Invoke();
        winEvent?.Invoke();
        if (!alternativeWinScenario)
        {
            After(WinDelay, TriggerWin);
        }
    }

    public void Fail() => InvokeLifeUsed("Fail");

    public void TriggerWin() => InvokeComplete(1);

    public float ReturnCanvasScaleFactor() => _poiMeta._canvasScaleFactor;

    protected override void LoadBackground(Template? background)
    {
    }

    protected override PuzzDiffData ReadDiff(Q_VO_MG_PuzzleData stored, string key) => new(stored, key, Node);

    private void ChooseMaps()
    {
        if (alwaysUseEditorSetMap && mapList.Count > 0)
        {
            return;
        }

        // A picture with nothing to trace would be won by touching anything.
        if (PuzzDiff.HitMapTex is { Height: <= TallestHitMap } map && map.GetPixels().Any(PatternGenerator.IsActiveCell))
        {
            mapList = [map];
        }
    }

    private void ShowBackdrop(PatternGenerator generator)
    {
        var sprite = alwaysUseEditorSetMap ? backdropSprite ?? PuzzDiff.MapTex : PuzzDiff.MapTex ?? backdropSprite;
        if (sprite is null)
        {
            backdropImage.Node.Destroy();
            return;
        }

        backdropImage.Sprite = sprite;
        backdropImage.Node.Size = new Vector2(generator.boardSize);
        backdropImage.Node.Position = generator.boardSpawnPoint.Position;
    }

    // What is disabled here never starts.
    private void SetUpCorrectScripts()
    {
        Node.Require<RD_BailOnHit>().Enabled = PuzzDiff.bailOnHit;
        Node.Get<ClickInAnyOrderTouchPointManager>()?.Enabled = !PuzzDiff.showOrderHints;
        Node.Get<ClickInCorrectOrderTouchPointManager>()?.Enabled = PuzzDiff.showOrderHints;
    }

    /// <summary>The puzzle keys of one difficulty.</summary>
    public sealed class PuzzDiffData(Q_VO_MG_PuzzleData stored, string key, Node game) : MediaPuzzleData(stored, key, game)
    {
        private readonly Node _game = game;

        /// <summary>Every mistake costs a life.</summary>
        public bool bailOnHit { get; } = stored.Extra<bool>("bailOnHit");

        /// <summary>Unused: there is always one board.</summary>
        public int numRounds { get; } = stored.Extra<int>("numRounds");

        public string? hitMap { get; } = stored.Extra<string?>("hitMap");

        public string? imgBackdrop { get; } = stored.Extra<string?>("imgBackdrop");

        /// <summary>There is one order for the whole board, and its next point is marked.</summary>
        public bool showOrderHints { get; } = stored.Extra<bool>("showOrderHints");

        public Texture? HitMapTex => field ??= string.IsNullOrEmpty(hitMap) ? null : FKW_Tools.GetLocalTexture2D(hitMap);

        public Sprite? MapTex => field ??= string.IsNullOrEmpty(imgBackdrop) ? null : FKW_Tools.GetLocalSprite(imgBackdrop, _game);

        protected override IEnumerable<string?> Media => [hitMap, imgBackdrop];
    }
}
