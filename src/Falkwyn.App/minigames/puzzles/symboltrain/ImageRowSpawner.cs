namespace FKW.MiniGames.SymbolTrain;

/// <summary>
/// Feeds one row from just off the screen. Each picture calls the next once it is wholly on the screen, so the row must lie at a
/// height where one fits.
/// </summary>
public sealed class ImageRowSpawner(SymbolTrainController symbolTrainController, Template randomImageTemplate, bool movingRight) : Component
{
    public const int InitialFill = 15;

    private readonly List<RandomImageMover> _spawned = [];
    private List<Sprite> _spriteList = [];
    private int _spriteListIndex;
    private Color _standardColour;
    private Color _selectedColour;

    public bool MovingRight => movingRight;

    /// <summary>0 leaves the pictures at their template's size.</summary>
    public float sizeModifier { get; init; }

    public bool spawnedAtStart { get; init; } = true;

    /// <summary>The longest wait before a picture appears, in seconds.</summary>
    public float randomisedSpawnDelay { get; init; }

    public float speedModifierMultiplier { get; init; } = 1;

    public Vector3 rotation { get; init; }

    /// <summary>Found targets stop coming, instead of coming tinted. Not for a game of a single picture.</summary>
    public bool removeCompletedImages { get; init; }

    public void GenerateList(IEnumerable<Sprite> sprites)
    {
        _spawned.Clear();
        (_spriteList, _spriteListIndex) = ([.. Rng.Shuffled(sprites)], 0);
    }

    public void SetColours(Color standard, Color selected) => (_standardColour, _selectedColour) = (standard, selected);

    public void SpawnImage() => StartRoutine(Spawn());

    /// <summary>Fills the row at its start, so that the player does not wait for the first pictures.</summary>
    public void SpawnImage(SymbolTrainRowPanel panel)
    {
        if (spawnedAtStart && _spriteList.Count > 0)
        {
            StartRoutine(Fill(panel.Node));
        }
    }

    public void SetAllSelectedColour(string name)
    {
        foreach (var picture in _spawned.Where(picture => SymbolTrainController.Shows(picture.iconImage.Sprite, name)))
        {
            picture.iconImage.Color = _selectedColour;
        }
    }

    public void StopMovement() => _spawned.ForEach(picture => picture.CancelTweens());

    public RandomImageMover? ReturnFinishedImage() => _spawned.Find(picture => picture.finished);

    public IReadOnlyList<RandomImageMover> ReturnSpawnedImageLife() => _spawned;

    private IEnumerator<Wait> Spawn()
    {
        if (randomisedSpawnDelay > 0)
        {
            yield return Wait.Seconds(Rng.Range(0, randomisedSpawnDelay));
        }

        if (ReturnFinishedImage() is { } picture)
        {
            picture.ResetImage();
            SetSpriteImage(picture.iconImage);
        }
        else if (_spriteList.Count > 0)
        {
            InstatiateIcon();
        }
    }

    private IEnumerator<Wait> Fill(Node panel)
    {
        List<RandomImageMover> pictures = [.. Enumerable.Range(0, InitialFill).Select(_ => InstatiateIcon())];
        pictures.ForEach(picture => picture.Node.SetParent(panel));
        yield return Wait.Seconds(0.01f);

        // Taking one picture out makes the layout close up, so every place is read first.
        foreach (var (picture, place) in pictures.Zip(pictures.ConvertAll(picture => picture.Node.Position)))
        {
            picture.Node.SetParent(Node);
            picture.Node.Position = place;
        }

        foreach (var picture in pictures.FindAll(picture => picture.CheckFullyOffScreen()))
        {
            yield return Wait.Seconds(Rng.Range(0, randomisedSpawnDelay));
            picture.Node.SetActive(false);
        }
    }

    private RandomImageMover InstatiateIcon()
    {
        var picture = randomImageTemplate.Instantiate<RandomImageMover>(Node);
        picture.Node.LocalAngles = rotation;
        if (sizeModifier != 0)
        {
            var size = picture.Node.Size * sizeModifier;
            picture.Node.Size(size.X, size.Y);
        }

        picture.Node.Position = Node.Position;
        SetSpriteImage(picture.iconImage);
        picture.tileImage.Sprite = symbolTrainController.ReturnTileSprite() ?? picture.tileImage.Sprite;
        picture.Speed = symbolTrainController.RowSpeed * speedModifierMultiplier;
        picture.movingRight = movingRight;
        _spawned.Add(picture);
        return picture;
    }

    private void SetSpriteImage(Image image)
    {
        var skipFound = removeCompletedImages;
        if (skipFound && _spriteList.TrueForAll(IsFound))
        {
            FKW_Logger.LogError("A symbol row has only found pictures left to show.");
            skipFound = false;
        }

        while (skipFound && IsFound(_spriteList[_spriteListIndex]))
        {
            IncreaseSpriteListIndex();
        }

        image.Sprite = _spriteList[_spriteListIndex];
        image.Color = IsFound(image.Sprite) ? _selectedColour : _standardColour;
        IncreaseSpriteListIndex();
    }

    private bool IsFound(Sprite picture) => symbolTrainController.CheckIfInCorrectClicks(picture.Name);

    private void IncreaseSpriteListIndex()
    {
        if (++_spriteListIndex == _spriteList.Count)
        {
            (_spriteList, _spriteListIndex) = ([.. Rng.Shuffled(_spriteList)], 0);
        }
    }
}
