namespace FKW.MiniGames.SlidingTiles;

/// <summary>The sliding-tile challenge: the content's picture, scrambled. It has no wrong moves.</summary>
public sealed class Q_SlicerGame(NineSlicePuzzle _nPuzzle, Sprite? _defaultImage) : FKW_MiniGameBase<Q_SlicerGame.PuzzDiffData>
{
    protected override string _typeID => PuzzleTypes.TILE;

    public override void InitialiseMG(MG_Meta meta)
    {
        base.InitialiseMG(meta);
        if (_initialised)
        {
            // The slices are copies, so the whole picture is not kept.
            var picture = PuzzDiff.LoadImage();
            _nPuzzle.Initialise(picture ?? _defaultImage?.Texture, PuzzDiff._shuffles, PuzzDiff._divs);
            picture?.Destroy();
        }
    }

    public void PuzzleComplete() => InvokeComplete(1);

    public override string Question(string difficulty) => Loc.Text("Ref_4019_rearrange");

    public override string Image(string difficulty) => DiffOf(difficulty)?._imagePath ?? "";

    protected override PuzzDiffData ReadDiff(Q_VO_MG_PuzzleData stored, string key) => new(stored, key);

    public sealed class PuzzDiffData(Q_VO_MG_PuzzleData stored, string key) : MediaPuzzleData(stored, key)
    {
        public int _shuffles { get; } = stored.Extra<int>("shuffles");

        /// <summary>Tiles a side.</summary>
        public int _divs { get; } = stored.Extra<int>("divs");

        public string? _imagePath { get; } = stored.Extra<string?>("imgs");

        protected override IEnumerable<string?> Media => [_imagePath];

        /// <summary>Null until the picture has been downloaded.</summary>
        public Texture? LoadImage() => string.IsNullOrEmpty(_imagePath) ? null : FKW_Tools.GetLocalTexture(_imagePath);
    }
}
