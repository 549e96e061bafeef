/*
 * Fills a grid with one key image per target and changes each when it is found. While enabled, the
 * panel listens for the controller's isSetUp event, which runs DisplayKeyImages to size the cells
 * and create the keys. MarkCompletedImage takes a found key off the open list and passes it to
 * ShowFound for its effects. Subclasses can replace how a key is made or shown as found.
 */
namespace FKW.MiniGames.SymbolTrain;

/// <summary>Shows the targets of the symbol train above it, on its grid, and marks them as they are found.</summary>
public class KeyImagePanel(Template keyImageTemplate) : Component
{
    private readonly List<KeyImage> _keyImageObjects = [];
    private List<Sprite> _spriteList = [];
    private float _cellSize;

    public bool animatedOnCorrect { get; init; } = true;

    /// <summary>The side of a cell, in quarters of the panel's width.</summary>
    public float cellSizeModifier { get; init; } = 0.7f;

    /// <summary>Shapes the cells like the first target instead, as large as <see cref="constraintCount"/> rows allow.</summary>
    public bool configureToAspectRatio { get; init; }

    public int constraintCount { get; init; } = 2;

    /// <summary>The targets on show that have not been found.</summary>
    public IReadOnlyList<KeyImage> keyImageObjects => _keyImageObjects;

    private SymbolTrainController symbolTrainController => field ??= Node.FindInParents<SymbolTrainController>()!;

    public void DisplayKeyImages()
    {
        _spriteList = symbolTrainController.ReturnKeyImageSprites();
        // FittedCell divides by the number of targets and reads the first one, so an empty list
        // must stop here.
        if (_spriteList.Count == 0)
        {
            return;
        }

        // With a width of 400 and a modifier of 0.7, the square cell is 400 * 0.25 * 0.7 = 70 a
        // side.
        var cell = configureToAspectRatio ? FittedCell() : new Vector2(Node.Width * 0.25f * cellSizeModifier);
        var grid = Node.Require<GridLayout>();
        (grid.CellSize, grid.Columns) = (cell, Math.Min(grid.Columns, _spriteList.Count));
        _cellSize = cell.X;
        for (var index = 0; index < _spriteList.Count; index++)
        {
            _keyImageObjects.Add(InstantiateIcon(index));
        }
    }

    public void MarkCompletedImage(string spriteName)
    {
        if (_keyImageObjects.Find(key => SymbolTrainController.Shows(key.ReturnIcon().Sprite, spriteName)) is { } found)
        {
            // Removed first, so a repeated call with this name cannot mark the same key twice. A
            // name without an open key does nothing.
            _keyImageObjects.Remove(found);
            ShowFound(found);
        }
    }

    protected virtual KeyImage InstantiateIcon(int index)
    {
        var key = keyImageTemplate.Instantiate<KeyImage>(Node);
        key.ReturnIcon().Color = symbolTrainController.standardColour;
        key.ReturnIcon().Sprite = _spriteList[index];
        SetTileImage(key.ReturnTile());
        return key;
    }

    protected virtual void ShowFound(KeyImage key)
    {
        key.ReturnIcon().Color = symbolTrainController.selectedColour;
        if (animatedOnCorrect)
        {
            Node.FindInParents<IImageEffector>()?.ApplyCompletedAnimation(key.ReturnMainImage(), true);
        }

        // Both effects are optional: without an effector above the panel or a SpawnCompleteSymbol
        // on it, only the colour changes.
        Node.Get<SpawnCompleteSymbol>()?.SpawnAtLocation(key.Node, _cellSize);
    }

    protected override void OnEnable()
    {
        _keyImageObjects.Clear();
        symbolTrainController.isSetUp += DisplayKeyImages;
    }

    protected override void OnDisable() => symbolTrainController.isSetUp -= DisplayKeyImages;

    private void SetTileImage(Image tile)
    {
        // Without a tile sprite from the controller, the template's own tile stays as it is.
        if (symbolTrainController.ReturnTileSprite() is { } sprite)
        {
            (tile.Enabled, tile.Sprite) = (true, sprite);
        }
    }

    private Vector2 FittedCell()
    {
        // The width assumes two rows, and the height limit can only shrink the cell. Five targets
        // in a 300 by 160 panel get a width of 300 / 3 = 100; a 50 by 100 picture makes that 100
        // by 200, and two rows allow a height of 80, so the cell becomes 40 by 80.
        var width = Node.Width / MathF.Ceiling(_spriteList.Count / 2f);
        var cell = new Vector2(width, width * _spriteList[0].Size.Y / _spriteList[0].Size.X);
        return cell * MathF.Min(1, Node.Height / constraintCount / cell.Y);
    }
}
