/*
 * Holds one fixed place of the sliding board and handles the dragging of the tile in it. A drag
 * moves only the tile's node; if it ends past halfway, Move hands the tile to the neighbouring
 * cell and has the puzzle check for a win. The puzzle's shuffle uses Move too, and a cell without
 * a tile is the gap.
 */
namespace FKW.MiniGames.SlidingTiles;

/// <summary>A place on the board. Its tile can be dragged towards a gap beside it, and stays there if let go past halfway.</summary>
public class SliceCell(NineSlicePuzzle _parent, GridPoint _coords) : Component, IDragHandler
{
    private GridPoint _cDrag;
    private bool _dragging;

    public GridPoint CurrentCoords => _coords;

    public ImageTile? TileImage { get; private set; }

    private float WorldWidth => Node.WorldRect.Size.X;

    /// <summary>
    /// The gap counts as correct, so only the tiles decide a win.
    /// </summary>
    public bool CorrectTile() => TileImage is null || TileImage.Coordinates == _coords;

    public void Move(GridPoint direction)
    {
        var (x, y) = _coords + direction;
        // The target must be the gap, or its tile would be overwritten. CheckWin comes last, when
        // just one cell holds the tile.
        _parent.GetPanel(x, y).ReceiveImageTile(TileImage!);
        TileImage = null;
        _parent.CheckWin();
    }

    public void ReceiveImageTile(ImageTile tile)
    {
        TileImage = tile;
        tile.Node.SetParent(Node);
        tile.Node.LocalPosition = Vector2.Zero;
    }

    public void ChangeImage(Texture[,] images) => TileImage?.RawImg.Texture = images[TileImage.Coordinates.X, TileImage.Coordinates.Y];

    void IDragHandler.OnBeginDrag(PointerEvent e)
    {
        if (TileImage is not null && _parent.SelectedTile is null && _parent.CanDragCheck(_coords) is var step && step != default)
        {
            (_parent.SelectedTile, _cDrag, _dragging) = (TileImage, step, true);
        }
    }

    void IDragHandler.OnDrag(PointerEvent e)
    {
        if (_dragging)
        {
            var direction = new Vector2(_cDrag.X, _cDrag.Y);
            // Only movement along the step counts: at width 100 and step (1, 0), a pointer offset
            // of (130, 40) gives 100, and (-20, 40) gives 0.
            var travel = Math.Clamp(Vector2.Dot(e.Position - e.PressPosition, direction), 0, WorldWidth);
            TileImage!.Node.Position = Node.Position + direction * travel;
        }
    }

    void IDragHandler.OnEndDrag(PointerEvent e)
    {
        if (!_dragging)
        {
            return;
        }

        (_parent.SelectedTile, _dragging) = (null, false);
        if (Vector2.Distance(TileImage!.Node.Position, Node.Position) > WorldWidth / 2)
        {
            Move(_cDrag);
        }
        else
        {
            TileImage.Node.LocalPosition = Vector2.Zero;
        }
    }
}
