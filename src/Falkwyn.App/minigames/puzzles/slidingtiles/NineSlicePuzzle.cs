namespace FKW.MiniGames.SlidingTiles;

/// <summary>A picture cut into a square of tiles, one left out, that are slid until it is whole. Its node has a grid layout.</summary>
public class NineSlicePuzzle(Sprite? _placeHolderImage, int _blocksPerLine = NineSlicePuzzle.FewestBlocks) : Component
{
    public const int FewestBlocks = 3;

    // Smaller tiles could not be dragged, and a longer walk scrambles no further.
    private const int MostBlocks = 12;
    private const int MostShuffles = 1000;

    private SliceCell[,] _cells = new SliceCell[0, 0];
    private Texture[,]? _images;
    private bool _canWin;
    private Node? _missingTile;

    public event Action? OnWin;

    public event Action<bool>? OnComplete;

    public event Action? OnReset;

    /// <summary>The player slid a tile into the gap.</summary>
    public event Action? OnMoved;

    public int StartRandomCount { get; private set; }

    /// <summary>The tile that is being dragged.</summary>
    public ImageTile? SelectedTile { get; set; }

    private IEnumerable<SliceCell> Cells => _cells.Cast<SliceCell>();

    public static bool CompareStates(GridPoint[,] a, GridPoint[,] b) =>
        GridPoint.Square(a.GetLength(0)).All(cell => a[cell.X, cell.Y] == b[cell.X, cell.Y]);

    /// <param name="divisions">Tiles a side; with fewer than three the board keeps its own count.</param>
    public void Initialise(Texture? sourceImage, int randCount, int divisions)
    {
        Reset();
        StartRandomCount = Math.Min(randCount, MostShuffles);
        _blocksPerLine = divisions < FewestBlocks ? _blocksPerLine : Math.Min(divisions, MostBlocks);
        _cells = new SliceCell[_blocksPerLine, _blocksPerLine];
        Node.Require<GridLayout>().Columns = _blocksPerLine;
        foreach (var place in GridPoint.Square(_blocksPerLine))
        {
            _cells[place.X, place.Y] = AddCell(place);
        }

        ErrorGuard.Run("Error slicing image", () => ChangeImage(sourceImage ?? _placeHolderImage!.Texture));
        OnSizeChanged();
        RandomMove();
    }

    public void Reset()
    {
        (_canWin, SelectedTile, _cells, _missingTile) = (false, null, new SliceCell[0, 0], null);
        Node.DestroyChildren();
        ReleaseSlices();
        OnReset?.Invoke();
    }

    public void ChangeImage(Texture sourceImage)
    {
        var slices = ImageSlicer.SliceImage(sourceImage, _blocksPerLine);
        ReleaseSlices();
        _images = slices;
        foreach (var cell in Cells)
        {
            ErrorGuard.Run("Error changing sliding 9 puzzle image", () => cell.ChangeImage(slices));
        }
    }

    public SliceCell GetPanel(int x, int y) => _cells[x, y];

    /// <summary>The step from a cell to the gap beside it; (0, 0) if the gap is elsewhere.</summary>
    public GridPoint CanDragCheck(GridPoint coords) => GridPoint.Steps.FirstOrDefault(step => IsGap(coords + step));

    /// <summary>For each cell, where its tile belongs.</summary>
    public GridPoint[,] GetBoardState()
    {
        var state = new GridPoint[_blocksPerLine, _blocksPerLine];
        foreach (var cell in Cells)
        {
            state[cell.CurrentCoords.X, cell.CurrentCoords.Y] = cell.TileImage?.Coordinates ?? GridPoint.Gap;
        }

        return state;
    }

    /// <summary>Follows every move.</summary>
    public void CheckWin()
    {
        if (!_canWin)
        {
            return;
        }

        OnMoved?.Invoke();
        _missingTile?.Destroy();
        _missingTile = null;
        if (Cells.All(cell => cell.CorrectTile()))
        {
            OnWin?.Invoke();
            OnComplete?.Invoke(true);
        }
    }

    /// <summary>Fades the left-out piece into the gap, for a picture that is seen whole once it is solved, until the next move.</summary>
    public void ShowMissingTile()
    {
        if (_images is not null && Cells.FirstOrDefault(cell => cell.TileImage is null) is { } gap)
        {
            _missingTile = gap.Node.Add(Photo(out var image, 6).Fill(1.5f).NoHits());
            (image.Texture, image.Alpha) = (_images[_blocksPerLine - 1, 0], 0);
            image.TweenFade(1, 0.4f);
        }
    }

    /// <summary>Walks the gap at random, never to a board seen before; a walk that has boxed itself in ends early.</summary>
    public void RandomMove()
    {
        _canWin = false;
        List<GridPoint[,]> history = [GetBoardState()];
        while (history.Count <= StartRandomCount && Cells.Where(cell => LeadsSomewhereNew(cell, history)).ToList() is [_, ..] movable)
        {
            var cell = Rng.Pick(movable);
            cell.Move(CanDragCheck(cell.CurrentCoords));
            history.Add(GetBoardState());
        }

        _canWin = true;
    }

    protected virtual SliceCell NewCell(GridPoint place) => new(this, place);

    protected override void OnSizeChanged() =>
        Node.Require<GridLayout>().CellSize = new Vector2(MathF.Min(Node.Width, Node.Height) / _blocksPerLine);

    protected override void OnDestroy() => ReleaseSlices();

    private static Node Tile(GridPoint home) => Photo(out var image, 6).Fill(1.5f).With(new ImageTile(home, image));

    private SliceCell AddCell(GridPoint place)
    {
        var node = Node.Add(Group($"Cell_{place.X}x{place.Y}").HitArea().With(out var cell, NewCell(place)));
        if (place != new GridPoint(_blocksPerLine - 1, 0))
        {
            cell.ReceiveImageTile(node.Add(Tile(place).Named(node.Name)).Require<ImageTile>());
        }

        return cell;
    }

    private bool IsGap(GridPoint place) =>
        Math.Min(place.X, place.Y) >= 0 && Math.Max(place.X, place.Y) < _blocksPerLine && GetPanel(place.X, place.Y).TileImage is null;

    private bool LeadsSomewhereNew(SliceCell cell, List<GridPoint[,]> history)
    {
        var from = cell.CurrentCoords;
        var to = from + CanDragCheck(from);
        if (to == from)
        {
            return false;
        }

        var next = GetBoardState();
        (next[to.X, to.Y], next[from.X, from.Y]) = (next[from.X, from.Y], GridPoint.Gap);
        return !history.Exists(seen => seen[from.X, from.Y] == GridPoint.Gap && CompareStates(seen, next));
    }

    private void ReleaseSlices()
    {
        foreach (var slice in _images?.Cast<Texture>() ?? [])
        {
            slice.Destroy();
        }

        _images = null;
    }
}
