namespace FKW.MiniGames.LookSeek;

/// <summary>
/// Move a large map under a viewing point, and hold that on each hidden picture. The map's generator and the tracker of what has
/// been collected are on the same node.
/// </summary>
/// <param name="editorSetTargetSprites">The targets when the content's are not on the phone.</param>
public sealed class HiddenObjectController(Sprite[] commonSprites, Sprite[] editorSetTargetSprites)
    : FKW_MiniGameBase<HiddenObjectController.PuzzDiffData>, IFlashOnIncorrect, IWinable
{
    private const int MostTargets = 3;

    public event Action? OnMistake;

    public event Action? OnWin;

    public bool alwaysUseEditorTarget { get; init; }

    protected override string _typeID => PuzzleTypes.LOOK_SEEK;

    public override void InitialiseMG(MG_Meta meta)
    {
        base.InitialiseMG(meta);
        var numberOfTiles = Math.Clamp(PuzzDiff._gridDivisions, 5, 15);
        Sprite[] targetSprites = [.. PuzzDiff.Sprites.Take(MostTargets)];
        if (alwaysUseEditorTarget || targetSprites.Length == 0 || !targetSprites.All(target => target.IsAlive()))
        {
            targetSprites = editorSetTargetSprites;
        }

        Node.Require<GenerateHiddenObjectMap>().Generate(numberOfTiles, commonSprites, targetSprites, meta._canvasScaleFactor, true);
        Node.Find<HiddenObjectGenerateBackgroundMap>()?.Generate(meta._canvasScaleFactor, commonSprites, numberOfTiles);
    }

    public void Win() => After(1, () =>
    {
        OnWin?.Invoke();
        InvokeComplete(1);
    });

    /// <summary>For a template to wire to a hazard; the game itself never costs a life.</summary>
    public void Fail()
    {
        OnMistake?.Invoke();
        InvokeLifeUsed("Fail");
    }

    protected override PuzzDiffData ReadDiff(Q_VO_MG_PuzzleData stored, string key) => new(stored, key, Node);

    /// <summary>The map's tiles a side, and the pictures to hide on it.</summary>
    public sealed class PuzzDiffData(Q_VO_MG_PuzzleData stored, string key, Node parent) : MediaPuzzleData(stored, key, parent)
    {
        public int _gridDivisions { get; } = stored.Extra<int>("gridDivs");

        public List<string?> _tImgs { get; } = stored.Extra<List<string?>>("targetImgs", []);

        /// <summary>Those that are on the phone, each named after its path.</summary>
        public IReadOnlyList<Sprite> Sprites => field ??= [.. MediaPaths().Select(Load).OfType<Sprite>()];

        protected override IEnumerable<string?> Media => _tImgs;

        private Sprite? Load(string path)
        {
            var sprite = FKW_Tools.GetLocalSprite(path, _parent!);
            sprite?.Name = path;
            return sprite;
        }
    }
}
