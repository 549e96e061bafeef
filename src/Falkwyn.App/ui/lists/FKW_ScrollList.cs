/*
 * Lays a flat list of items out in recycled rows. The recycling list asks this source for a row
 * count, a height and then single rows, so the dataIndex it passes counts rows, not items.
 */
namespace FKW.Common.UI;

/// <summary>A list that packs its items into rows of one template, whose root is a <see cref="FKW_DynamicCell"/>.</summary>
public class FKW_ScrollList(Template _rowPrefab) : UI_BaseScroller, IPressHandler
{
    public event Action? onSnap;

    /// <summary>Whether letting go brings the list to rest on the nearest row.</summary>
    public bool snap { get; init; }

    private int CellsPerRow => _rowPrefab.Dormant().Require<FKW_DynamicCell>().CellsPerRow;

    public override void SetListData(List<object>? list)
    {
        if (list is null)
        {
            FKW_Logger.LogWarning("FKW_ScrollList being passed a null object");
        }

        // The base method returns early on null, so the former items stay.
        base.SetListData(list);
    }

    /// <summary>
    /// Rounds up, so that a part-filled last row counts: 7 items in rows of 3 make 3 rows, and none
    /// make 0.
    /// </summary>
    public override int GetNumberOfCells(RecyclingList list) => (Data.Count + CellsPerRow - 1) / CellsPerRow;

    public override float GetCellViewSize(RecyclingList list, int dataIndex) => HeightOf(_rowPrefab);

    public override ListCell GetCellView(RecyclingList list, int dataIndex, int cellIndex)
    {
        var row = list.Take<FKW_DynamicCell>(_rowPrefab);
        var first = dataIndex * row.CellsPerRow;
        row.SetDataIndex(Data, first, this);
        row.Node.Name = $"Cell {first} to {first + row.CellsPerRow - 1}";
        return row;
    }

    /// <summary>
    /// Gives the item's own index, not its row's, or -1 for null or an absent item.
    /// </summary>
    public int IndexOfCell(object? item) => item is null ? -1 : Data.IndexOf(item);

    public void SetScrollLookAhead(float length) => _enScroll.LookAhead = length;

    public void RandomisePosition() => _enScroll.ScrollPosition = Rng.Range(0, 100);

    public virtual void OnPointerDown(PointerEvent e) { }

    public virtual void OnPointerUp(PointerEvent e)
    {
        if (snap)
        {
            _enScroll.Snap();
            onSnap?.Invoke();
        }
    }
}
