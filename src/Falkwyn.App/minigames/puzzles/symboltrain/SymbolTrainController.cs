/*
 * Runs a game of tapping pictures that match a list of targets, compared by name. InitialiseMG
 * runs SetUpGame, which draws a pool of pictures, picks the targets, deals the pool out to the
 * rows below this node and raises isSetUp. Each tap then comes to CheckClick: a hit moves one name
 * from _keyImageList to _correctClicks, and a miss costs a life. The game is won when the first
 * list is empty and the second is not. TearDown stops the rows.
 */
namespace FKW.MiniGames.SymbolTrain;

/// <summary>Rows of pictures roll past; tap those that the key panel shows, and no others.</summary>
public sealed class SymbolTrainController(KeyImagePanel keyImagePanel)
    : FKW_MiniGameBase<SymbolTrainController.PuzzDiffData>, IFlashOnIncorrect, IWinable
{
    /// <summary>
    /// The key board divides this by its number of rows to get its columns, so it should stay a
    /// multiple of them.
    /// </summary>
    public const int MostTargets = 6;

    private const int ShortestRow = 10;
    /// <summary>
    /// In a single-picture game, one extra copy joins the pool for this many random pictures,
    /// rounded down: 60 give 4, 20 give 1.
    /// </summary>
    private const int PicturesPerSingleImage = 15;

    /// <summary>
    /// Holds one entry for each find, so a name repeats when the same picture is the target several
    /// times.
    /// </summary>
    private readonly List<string> _correctClicks = [];
    /// <summary>
    /// Names still to be found, without their clone suffix. A name may occur more than once, and
    /// each find removes one occurrence.
    /// </summary>
    private List<string> _keyImageList = [];
    private List<Sprite> _randomImageList = [];
    private List<ImageRowSpawner> _imageSpawners = [];

    public event Action? OnMistake;

    public event Action? OnWin;

    /// <summary>The targets have been chosen.</summary>
    public event Action? isSetUp;

    public Sprite[]? spriteAtlas { get; init; }

    /// <summary>The pictures of a game without an atlas.</summary>
    public Sprite[] editorChosenGeneralImageList { get; init; } = [];

    /// <summary>Fixed targets; without any they are drawn at random.</summary>
    public Sprite[] editorChosenKeyImages { get; init; } = [];

    public Sprite? tileSprite { get; init; }

    public Color standardColour { get; init; } = Color.White;

    public Color selectedColour { get; init; } = Color.White;

    /// <summary>False to shake the screen instead.</summary>
    public bool jiggleOnIncorrect { get; init; } = true;

    public int maxSpeed { get; init; } = 250;

    public int minSpeed { get; init; } = 100;

    /// <summary>In units a second.</summary>
    public float RowSpeed { get; private set; }

    public int NumberOfKeyImages { get; private set; }

    public int NumberOfRandomImages { get; private set; }

    protected override string _typeID => PuzzleTypes.SYMBOL_TRAIN;

    /// <summary>
    /// Both lists are empty before setup, so the first test keeps such a game from counting as
    /// solved.
    /// </summary>
    private bool IsSolved => _correctClicks.Count > 0 && _keyImageList.Count == 0;

    /// <summary>The name by which a picture and its copies are compared.</summary>
    public static string RemoveCloneFromString(string name) => name.Split("(Clone)")[0];

    public static bool Shows(Sprite? picture, string name) =>
        picture is not null && RemoveCloneFromString(picture.Name) == RemoveCloneFromString(name);

    public override void InitialiseMG(MG_Meta meta)
    {
        base.InitialiseMG(meta);
        GuardInitialisation(SetUpGame);
    }

    public override void TearDown()
    {
        base.TearDown();
        StopMovement();
    }

    public void CheckClick(Image image)
    {
        if (IsSolved || image.Sprite is null)
        {
            return;
        }

        var name = RemoveCloneFromString(image.Sprite.Name);
        // Remove takes out one occurrence and reports whether there was one. A target named six
        // times therefore needs six taps, while a name whose last occurrence has gone falls
        // through to the mistake branch.
        if (_keyImageList.Remove(name))
        {
            OnCorrect(name, image);
        }
        else if (GameActive)
        {
            OnIncorrect();
        }
    }

    public bool CheckIfInCorrectClicks(string name) => _correctClicks.Contains(RemoveCloneFromString(name));

    /// <summary>The pictures of the targets not yet found.</summary>
    public List<Sprite> ReturnKeyImageSprites() =>
        [.. _keyImageList.Select(name => _randomImageList.Find(picture => Shows(picture, name))).OfType<Sprite>()];

    public Sprite? ReturnTileSprite() => tileSprite;

    /// <summary>
    /// This is the live list, not a copy: it shrinks as targets are found.
    /// </summary>
    public IReadOnlyList<string> ReturnKeyImageStrings() => _keyImageList;

    public IReadOnlyList<Sprite> ReturnRandomImageSprites() => _randomImageList;

    protected override PuzzDiffData ReadDiff(Q_VO_MG_PuzzleData stored, string key) => new(stored, key);

    private void SetUpGame()
    {
        var single = Node.Get<SymbolTrainSingleImage>()?.ReturnImage();
        var all = spriteAtlas ?? editorChosenGeneralImageList;
        // The stored share is scaled and then kept in range: 0.5 gives 125 with the default
        // limits, while 0.2 gives 50 and is raised to 100. Clamp throws if minSpeed exceeds
        // maxSpeed.
        RowSpeed = Math.Clamp(PuzzDiff.speed * maxSpeed, minSpeed, maxSpeed);
        NumberOfKeyImages = Math.Clamp(PuzzDiff.num_targets, 1, MostTargets);
        // One target gives 20 pictures, two give 40, and three or more give 60, but no more than
        // there are to draw from.
        NumberOfRandomImages = Math.Min(Math.Clamp(NumberOfKeyImages * 20, 10, 60), all.Length);

        _randomImageList = [.. Rng.Shuffled(all).Take(NumberOfRandomImages)];
        if (single is not null)
        {
            _randomImageList.AddRange(Enumerable.Repeat(single, NumberOfRandomImages / PicturesPerSingleImage));
        }

        // Targets come before the dealing, because choosing them may add pictures to the pool that
        // the rows share out.
        ChooseKeyImages(single);
        PassSpriteListsToImageSpawners(single);
        _correctClicks.Clear();
        isSetUp?.Invoke();
    }

    private void ChooseKeyImages(Sprite? single)
    {
        IEnumerable<Sprite> candidates = editorChosenKeyImages.Length > 0 ? editorChosenKeyImages : _randomImageList;
        // Fixed targets are taken from the front in their given order; the pool is already
        // shuffled, so taking its front is a random draw.
        List<Sprite> targets = [.. single is null ? candidates.Take(NumberOfKeyImages) : Enumerable.Repeat(single, NumberOfKeyImages)];
        _keyImageList = [.. targets.Select(target => RemoveCloneFromString(target.Name))];
        // A fixed target may have missed the random draw. Without this it might never roll past,
        // and ReturnKeyImageSprites would not find its picture.
        targets.ForEach(target => EnsureKeyImageInList(_randomImageList, target));
    }

    private void PassSpriteListsToImageSpawners(Sprite? single)
    {
        _imageSpawners = Node.FindAll<ImageRowSpawner>();
        // With no rows there would be no first list to read below, and with no pictures the loop
        // would never end.
        if (_imageSpawners.Count == 0 || _randomImageList.Count == 0)
        {
            throw new InvalidOperationException("A symbol train needs rows and pictures.");
        }

        var lists = _imageSpawners.ConvertAll(_ => new List<Sprite>());
        // Deals whole passes of the pool in turn until the first row is long enough. With 4 rows,
        // 20 pictures give 5 each, so two passes make 10. The first row gets at least as many as
        // the others, which may end slightly shorter.
        while (lists[0].Count < ShortestRow)
        {
            _randomImageList = [.. Rng.Shuffled(_randomImageList)];
            foreach (var (index, picture) in _randomImageList.Index())
            {
                lists[index % lists.Count].Add(picture);
            }
        }

        foreach (var (row, list) in _imageSpawners.Zip(lists))
        {
            if (single is not null)
            {
                // Dealing may leave a row without the single target, so each row gets at least
                // one.
                EnsureKeyImageInList(list, single);
            }

            row.GenerateList(list);
            row.SetColours(standardColour, selectedColour);
            row.SpawnImage();
        }
    }

    private static void EnsureKeyImageInList(List<Sprite> list, Sprite target)
    {
        if (!list.Exists(picture => Shows(picture, target.Name)))
        {
            list.Add(target);
        }
    }

    private void OnCorrect(string name, Image image)
    {
        _correctClicks.Add(name);
        keyImagePanel.MarkCompletedImage(name);
        Node.Require<IImageEffector>().OnCorrectClick(image);
        _imageSpawners.ForEach(row => row.SetAllSelectedColour(name));
        // CheckClick has already taken the name off the list, so the last find makes this true.
        if (IsSolved && GameActive)
        {
            StopMovement();
            OnWin?.Invoke();
            After(1, () => InvokeComplete(1));
        }
    }

    private void OnIncorrect()
    {
        OnMistake?.Invoke();
        InvokeLifeUsed("Lost life");
        if (jiggleOnIncorrect)
        {
            // Reaches the icons on the rows and on the key board alike, since both are built with
            // a Jiggle.
            Node.FindAll<Jiggle>().ForEach(jiggle => jiggle.JiggleScale(0.3f, 1, 10));
        }
        else
        {
            Node.Find<FKW_ScreenShake>()?.Shake();
        }
    }

    private void StopMovement() => _imageSpawners.ForEach(row => row.StopMovement());

    /// <summary>How many targets there are, and the rows' speed as a share of the fastest.</summary>
    public sealed class PuzzDiffData(Q_VO_MG_PuzzleData stored, string key) : Q_VO_MG_PuzzleData(stored, key)
    {
        /// <summary>
        /// Kept as stored; SetUpGame brings it into the range 1 to MostTargets.
        /// </summary>
        public int num_targets { get; } = stored.Extra<int>("num_targets");

        public float speed { get; } = stored.Extra<float>("speed");
    }
}
