/*
 * Deals rounds of pictures and judges each tap on an icon. InitialiseMG settles the limits and the
 * pictures, then calls NewRound, which draws a set and hands it to the spawner with the name of
 * the pair. CheckIfMatchingPair compares a tapped icon with that name and ends the round through
 * OnCorrect or Incorrect. Only the first round is started here; a later one needs another NewRound
 * call, which does nothing until the current round is decided. ScoreComplete stops the dealing.
 */
namespace FKW.MiniGames.PictureMatch;

/// <summary>Find the one picture that lies twice in a heap, round after round. A <see cref="PointsManager"/> counts the rounds.</summary>
public sealed class PictureMatchController(ImageSpawner imageSpawner)
    : FKW_MiniGameBase<PictureMatchController.PuzzDiffData>, IScorable, IFlashOnIncorrect, IWinable
{
    private const int FewestIcons = 10;
    private const int MostIcons = 25;

    private int _numberOfIcons;
    private int _numberOfRounds;
    private string _matchingPairSpriteString = "";
    /// <summary>
    /// True while no round is open: taps are then ignored and NewRound may deal. It starts true so
    /// that the first round can be dealt.
    /// </summary>
    private bool _isClicked = true;
    private bool _isFirstCorrectImageClicked;
    private bool _playing = true;

    public event Action? OnCorrect;
    public event Action? OnIncorrect;
    public event Action? OnSetup;
    public event Action? OnMistake;
    public event Action? OnWin;

    /// <summary>Left empty, it is filled from the atlas of the content's style.</summary>
    public Sprite[] allSpritesList { get; set; } = [];

    public bool isSetup { get; set; }

    protected override string _typeID => PuzzleTypes.IMAGE_MATCH;

    public static Sprite[] LoadFromSpriteAtlas(int style) => Resources.Atlas($"ImageGameSprites/{style}_Style");

    public override void InitialiseMG(MG_Meta meta)
    {
        base.InitialiseMG(meta);
        ErrorGuard.Run("Error setting up Picture match", () =>
        {
            // The points display reads the count as soon as it hears of the set-up.
            _numberOfRounds = Math.Clamp(PuzzDiff._numRounds, 3, 15);
            TriggerSetUp();
            FillSpriteArray();
            // The smaller of the two counts is brought into 10 to 25: 40 pictures and 30 cells
            // give 25, 40 and 6 give 10. With only 8 pictures the result is still 10, and
            // GenerateIconArray then throws.
            _numberOfIcons = Math.Clamp(Math.Min(allSpritesList.Length, PuzzDiff._cells), FewestIcons, MostIcons);
            OnIncorrect += UseLife;
            NewRound();
        });
    }

    public void TriggerSetUp()
    {
        isSetup = true;
        OnSetup?.Invoke();
    }

    public void FillSpriteArray()
    {
        if (allSpritesList.Length == 0)
        {
            // A style whose atlas has no pictures falls back to the atlas of style 0.
            allSpritesList = LoadFromSpriteAtlas(_poiMeta._style) is { Length: > 0 } own ? own : LoadFromSpriteAtlas(0);
        }
    }

    public void NewRound()
    {
        if (_isClicked && _playing && GameActive)
        {
            var pictures = GenerateIconArray();
            imageSpawner.SpawnImages(pictures, _numberOfIcons, _matchingPairSpriteString);
            (_isClicked, _isFirstCorrectImageClicked) = (false, false);
        }
    }

    public void EndRound() => imageSpawner.ShrinkAllIcons();

    /// <summary>Draws a round's pictures, and makes one of them the pair.</summary>
    public Sprite[] GenerateIconArray()
    {
        if (allSpritesList.Length < _numberOfIcons)
        {
            throw new InvalidOperationException($"A round needs {_numberOfIcons} pictures, and there are {allSpritesList.Length}.");
        }

        var round = Rng.Shuffled(allSpritesList)[.._numberOfIcons];
        // Overwriting the first picture doubles the second: A B C to J becomes B B C to J, so 10
        // icons show 9 entries of the list. The second shuffle below keeps the pair from always
        // lying at the front.
        round[0] = round[1];
        SetMatchingPairSpriteString(round[0].Name);
        return [.. Rng.Shuffled(round)];
    }

    public void CheckIfMatchingPair(IconObject icon)
    {
        if (_isClicked)
        {
            return;
        }

        if (icon.Picture?.Name != _matchingPairSpriteString)
        {
            // Closed before the events are raised, because a handler that calls NewRound would
            // otherwise be refused. A wrong tap ends the round even if half of the pair was
            // already found.
            _isClicked = true;
            Incorrect();
        }
        else if (!_isFirstCorrectImageClicked || icon.selected)
        {
            // Tapping the first half again also lands here, since that icon is already selected,
            // so one icon cannot complete the pair alone.
            _isFirstCorrectImageClicked = true;
            icon.Selected();
        }
        else
        {
            _isClicked = true;
            OnCorrect?.Invoke();
        }
    }

    public void Incorrect()
    {
        OnIncorrect?.Invoke();
        OnMistake?.Invoke();
    }

    public void UseLife() => InvokeLifeUsed("Wrong!");

    public void SetMatchingPairSpriteString(string name) => _matchingPairSpriteString = name;

    public int GetNumberOfIcons() => _numberOfIcons;

    public int ReturnNumberOfRounds() => _numberOfRounds;

    public void ScoreComplete()
    {
        if (GameActive)
        {
            After(2, () => InvokeComplete(1));
            // Nothing sets this back, so no round is dealt during the delay before completion is
            // reported.
            _playing = false;
            OnWin?.Invoke();
        }
    }

    protected override PuzzDiffData ReadDiff(Q_VO_MG_PuzzleData stored, string key) => new(stored, key);

    /// <summary>The icons of a round, and the rounds to win.</summary>
    public sealed class PuzzDiffData(Q_VO_MG_PuzzleData stored, string key) : Q_VO_MG_PuzzleData(stored, key)
    {
        public int _cells { get; } = stored.Extra<int>("cells");

        public int _numRounds { get; } = stored.Extra<int>("numRounds");
    }
}
