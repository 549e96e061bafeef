/*
 * Measures and places children in cells of one size. Shape turns an item count and an inner width
 * into columns, rows and a cell size, and both PreferredHeight and Arrange use it, so the measured
 * height matches the placing at the same width. Padding is taken off before Shape and added back
 * to the preferred sizes.
 */
namespace Falkwyn.Engine;

/// <summary>Equal cells, filled row by row from the top.</summary>
public sealed class GridLayout : LayoutGroup
{
    /// <summary>A width of 0 shares the grid's width among the columns; a height of 0 makes cells square.</summary>
    public Vector2 CellSize { get; set => Change(ref field, value); }

    public Vector2 Gap { get; set => Change(ref field, value); }

    /// <summary>0 for as many as fit.</summary>
    public int Columns { get; set => Change(ref field, value); }

    /// <summary>Where the block of cells sits in a larger node.</summary>
    public Align HorizontalAlign { get; set => Change(ref field, value); } = Align.Center;

    public Align VerticalAlign { get; set => Change(ref field, value); }

    /// <summary>
    /// Without a fixed column count, the preferred width is that of all items in one row.
    /// </summary>
    public override float PreferredWidth() =>
        Span(Columns > 0 ? Columns : Items().Count, CellSize.X > 0 ? CellSize.X : WidestItem(), Gap.X) + Padding.Horizontal;

    public override float PreferredHeight(float width)
    {
        var (_, rows, cell) = Shape(Items().Count, width - Padding.Horizontal);
        return Span(rows, cell.Y, Gap.Y) + Padding.Vertical;
    }

    protected override void Arrange(Vector2 origin, Vector2 room)
    {
        var items = Items();
        var (columns, rows, cell) = Shape(items.Count, room.X);
        // A fixed column count reserves its empty columns too; otherwise a short single row is
        // aligned by the cells it fills.
        origin.X += Offset(HorizontalAlign, room.X - Span(Columns > 0 ? columns : Math.Min(columns, items.Count), cell.X, Gap.X));
        origin.Y += Offset(VerticalAlign, room.Y - Span(rows, cell.Y, Gap.Y));
        for (var i = 0; i < items.Count; i++)
        {
            // With 3 columns, item 5 lands in column 2 of row 1, both counted from 0.
            Place(items[i], origin + new Vector2(i % columns, i / columns) * (cell + Gap), cell);
        }
    }

    private static float Span(int count, float cell, float gap) => count * cell + Math.Max(0, count - 1) * gap;

    private (int Columns, int Rows, Vector2 Cell) Shape(int count, float width)
    {
        // Adding one gap to the width lets each cell count with a gap: width 100, cells of 30 and
        // gaps of 5 give 105 / 35 = 3. The 0.01 keeps rounding from losing a column.
        var fitting = CellSize.X > 0 ? (int)((width + Gap.X + 0.01f) / (CellSize.X + Gap.X)) : 1;
        var columns = Math.Max(1, Columns > 0 ? Columns : fitting);
        var cellWidth = CellSize.X > 0 ? CellSize.X : MathF.Max(0, (width - Gap.X * (columns - 1)) / columns);
        // The division rounds up: 7 items in 3 columns need 3 rows, and no items need none.
        return (columns, (count + columns - 1) / columns, new Vector2(cellWidth, CellSize.Y > 0 ? CellSize.Y : cellWidth));
    }
}
