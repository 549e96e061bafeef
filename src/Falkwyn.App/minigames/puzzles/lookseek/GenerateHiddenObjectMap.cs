namespace FKW.MiniGames.LookSeek;

/// <summary>Lays a square map of random tiles from the screen's bottom left corner, with the targets away from the first view.</summary>
/// <param name="vignetteTransform">The centre of the first view.</param>
/// <param name="tileSize">
/// In canvas units. Under a centred viewing point it must exceed a fifth of the game's height, or the border stops the map before
/// its outer tiles can be reached.
/// </param>
public sealed class GenerateHiddenObjectMap(Template tileTemplate, Node tileParent, Node vignetteTransform, float tileSize)
    : Component, ICollectableItem
{
    private const int BorderlessStart = -6;
    private const float StartingViewWidths = 0.75f;

    private IReadOnlyList<Sprite> _targetSprites = [];
    private float _pitch;

    public event Action? isSetUp;

    /// <summary>Behind each entry of the collection panel.</summary>
    public Sprite? tileBackground { get; init; }

    /// <summary>Laid under each target.</summary>
    public Sprite? blankTile { get; init; }

    /// <summary>False to put every tile under the mask, and not the targets alone.</summary>
    public bool onlyHideHiddenTiles { get; init; }

    public IReadOnlyList<Sprite> ReturnKeyImageSprites() => _targetSprites;

    public Sprite? ReturnTileBackgroundSprite() => tileBackground;

    public void Generate(
        int numberOfTiles,
        IReadOnlyList<Sprite> commonSprites,
        IReadOnlyList<Sprite> targetSprites,
        float canvasScaleFactor,
        bool borderRequired)
    {
        _targetSprites = [.. targetSprites.Take(numberOfTiles * numberOfTiles)];
        _pitch = tileSize * canvasScaleFactor;
        foreach (var (placement, (i, j)) in Cells(borderRequired ? 0 : BorderlessStart, numberOfTiles).Index())
        {
            Lay(i, j, Rng.Pick(commonSprites), !onlyHideHiddenTiles).Get<HiddenObjectTile>()?.placementID = placement;
        }

        SpawnTargetTiles(numberOfTiles);
        if (borderRequired)
        {
            CreateBorder(numberOfTiles, commonSprites);
        }

        isSetUp?.Invoke();
    }

    private static IEnumerable<(int I, int J)> Cells(int start, int end) =>
        from i in Enumerable.Range(start, end - start)
        from j in Enumerable.Range(start, end - start)
        select (i, j);

    private void SpawnTargetTiles(int divisions)
    {
        // All the tiles beyond the first view rank alike and stay shuffled; if they are too few, the farthest of the rest follow.
        var (centre, radius) = (vignetteTransform.Position, StartingViewWidths * Display.Phone.Width);
        var places = Rng.Shuffled(Cells(0, divisions))
            .OrderByDescending(cell => MathF.Min(radius, Vector2.Distance(new Vector2(cell.I, cell.J) * _pitch, centre)))
            .Take(_targetSprites.Count)
            .Order();
        foreach (var ((i, j), target) in places.Zip(_targetSprites))
        {
            if (blankTile is not null)
            {
                Lay(i, j, blankTile, !onlyHideHiddenTiles);
            }

            Lay(i, j, target, maskable: true).Fit(ImageFit.Contain).Require<HiddenObjectTile>().SetAsHiddenTile();
        }
    }

    private void CreateBorder(int n, IReadOnlyList<Sprite> commonSprites)
    {
        for (var i = -2; i <= n + 1; i++)
        {
            LayBorder(-1, i, BorderTile.BorderPosition.None);
            LayBorder(n, i, BorderTile.BorderPosition.None);
            LayBorder(-2, i, BorderTile.BorderPosition.Left);
            LayBorder(n + 1, i, BorderTile.BorderPosition.Right);
        }

        for (var j = -1; j <= n; j++)
        {
            LayBorder(j, -1, BorderTile.BorderPosition.None);
            LayBorder(j, n, BorderTile.BorderPosition.None);
            LayBorder(j, -2, BorderTile.BorderPosition.Bottom);
            LayBorder(j, n + 1, BorderTile.BorderPosition.Top);
        }

        void LayBorder(int x, int y, BorderTile.BorderPosition side) =>
            Lay(x, y, Rng.Pick(commonSprites), !onlyHideHiddenTiles).Add(new BorderTile(side));
    }

    private Node Lay(int x, int y, Sprite picture, bool maskable)
    {
        var tile = tileTemplate().Size(tileSize).Set<Image>(image => (image.Sprite, image.Maskable) = (picture, maskable));
        tile.AnchoredPosition = tileParent.ToLocal(new Vector2(x, y) * _pitch) - tileParent.LocalRect.Center;
        return tileParent.Add(tile);
    }
}
