namespace FKW.MiniGames.Jigsaw;

/// <summary>Drag the scattered pieces of a picture to their places. It cannot be lost.</summary>
/// <param name="borderImage">The board, with an <see cref="AspectFitter"/> that fits it into its panel.</param>
/// <param name="defaultSprite">Played when the content's picture is not on the phone.</param>
public sealed class JigsawController(Image borderImage, Node puzzlePieceHolder, GeneratePiece generatePieces, Sprite defaultSprite)
    : FKW_MiniGameBase<JigsawController.PuzzDiffData>, IWinable, ICanvasScalable
{
    /// <summary>Smaller pieces than this many give are too small for a finger.</summary>
    public const int MostPieces = 64;

    private const int TextureMultiplier = 2;
    private const float GlowStepSeconds = 0.02f;

    private List<PuzzlePiece> _puzzlePieceList = [];
    private Sprite _puzzleImage = null!;
    private bool _won;

    public event Action? OnWin;

    /// <summary>Cuts a grid with tabs. A template gives either this or <see cref="voronoiDiagram"/>.</summary>
    public GenerateJigsaw? jigsawGenerator { get; init; }

    public VoronoiDiagram? voronoiDiagram { get; init; }

    public bool alwaysUseDefaultImage { get; init; }

    /// <summary>The silhouette under the pieces; without it the board is invisible.</summary>
    public Sprite? puzzleBackground { get; init; }

    public Color borderImageColour { get; init; } = Color.Black;

    public float borderImageAlpha { get; init; } = 0.4f;

    /// <summary>Makes the finished picture glow.</summary>
    public Material? winningMaterial { get; init; }

    protected override string _typeID => PuzzleTypes.JIGSAW;

    public override void InitialiseMG(MG_Meta meta)
    {
        base.InitialiseMG(meta);
        _puzzleImage = (alwaysUseDefaultImage ? null : PuzzDiff.Img) ?? defaultSprite;
        borderImage.Node.Require<AspectFitter>().Ratio = _puzzleImage.Size.X / _puzzleImage.Size.Y;
        AtEndOfFrame(() =>
        {
            borderImage.Sprite = puzzleBackground;
            borderImage.Color = borderImageColour.WithAlpha(puzzleBackground is null ? 0 : borderImageAlpha);
            CreatePiecesAsync().Forget();
        });
    }

    public override string Question(string difficulty) => Loc.Text("Ref_4019_rearrange");

    public override string Image(string difficulty) => DiffOf(difficulty)?._imgPath ?? "";

    public float ReturnCanvasScale() => _poiMeta._canvasScaleFactor != 0 ? _poiMeta._canvasScaleFactor : Node.Canvas!.ScaleFactor;

    public void Incorrect() => InvokeLifeUsed("wrong");

    public void CheckIfComplete()
    {
        if (!_won && _puzzlePieceList.Count > 0 && _puzzlePieceList.TrueForAll(piece => piece.correctPosition))
        {
            _won = true;
            _puzzlePieceList.ForEach(piece => piece.Node.SetActive(false));
            StartRoutine(Win());
        }
    }

    protected override PuzzDiffData ReadDiff(Q_VO_MG_PuzzleData stored, string key) => new(stored, key, Node);

    // The board shows at once; its pieces a few frames later, once other cores have cut them.
    private async Task CreatePiecesAsync()
    {
        // Content without a count gets one piece, which the "helper" setting would place for the player.
        var helper = PuzzDiff._helper && PuzzDiff._cells > 0;
        var numberOfPieces = Math.Min(PuzzDiff._cells, MostPieces);
        var setting = new PieceSetting(_puzzleImage, borderImage.Node.WorldRect.Min, puzzlePieceHolder, helper, TextureMultiplier);
        if (jigsawGenerator is { } grid)
        {
            grid.Generate(borderImage, numberOfPieces, TextureMultiplier);
            _puzzlePieceList = await generatePieces.GenerateAsync(grid.tex, setting, grid.middlePoints, grid.widthSliceInterval);
        }
        else if (voronoiDiagram is { } free)
        {
            Texture? picture = null;
            var voronoi = await free.GenerateAsync(borderImage, numberOfPieces, TextureMultiplier, size => picture = setting.RealImage.ToTexture(size));
            _puzzlePieceList = await generatePieces.GenerateAsync(free.texture, setting, voronoi, picture);
        }

        if (!this.IsAlive())
        {
            return;
        }

        // A piece that starts in place stays beneath the loose ones, which it could otherwise hide.
        Rng.Shuffled(_puzzlePieceList.Where(piece => !piece.correctPosition)).ForEach(piece => piece.Node.BringToFront());
        _puzzlePieceList.ForEach(piece => piece.onPiecePositioned += CheckIfComplete);
        CheckIfComplete();
    }

    private IEnumerator<Wait> Win()
    {
        OnWin?.Invoke();
        (borderImage.Sprite, borderImage.Color) = (_puzzleImage, Color.White);
        if (winningMaterial is { } glow)
        {
            borderImage.Material = glow;
            yield return Wait.Over(11 * GlowStepSeconds, share => glow.SetFloat(Shaders.FlashFade, MathEx.Lerp(0, 0.22f, share)));
            yield return Wait.Over(7 * GlowStepSeconds, share => glow.SetFloat(Shaders.FlashFade, MathEx.Lerp(0.22f, 0.01f, share)));
            borderImage.Material = null;
        }

        yield return Wait.Seconds(0.5f);
        InvokeComplete(1);
    }

    /// <summary>The picture, the pieces asked for, and whether the first starts in its place.</summary>
    public sealed class PuzzDiffData(Q_VO_MG_PuzzleData stored, string key, Node owner) : MediaPuzzleData(stored, key, owner)
    {
        public int _cells { get; } = stored.Extra<int>("cells");

        public bool _helper { get; } = stored.Extra<bool>("helper");

        public string? _imgPath { get; } = stored.Extra<string?>("imgs");

        /// <summary>Null unless the file is in the phone's cache.</summary>
        public Sprite? Img => field ??= string.IsNullOrEmpty(_imgPath) ? null : FKW_Tools.GetLocalSprite(_imgPath, _parent!);

        protected override IEnumerable<string?> Media => [_imgPath];
    }
}
