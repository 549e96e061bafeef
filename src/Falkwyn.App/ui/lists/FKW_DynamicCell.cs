/*
 * Binds a recycled row to a run of consecutive items: SetDataIndex gives each cell view its item,
 * and a refresh configures again the views that hold one, without tearing them down first.
 */
namespace FKW.Common.UI;

/// <summary>A row of a <see cref="FKW_ScrollList"/>, which shows consecutive items side by side.</summary>
public sealed class FKW_DynamicCell(params FKW_BaseCellView[] rowCellViews) : BaseCell
{
    public int CellsPerRow => rowCellViews.Length;

    public void SetDataIndex(List<object> list, int index, UI_BaseScroller parent)
    {
        (_data, _index, Scroller) = (list, index, parent);
        foreach (var (i, cell) in rowCellViews.Index())
        {
            // In a row of 3 from index 3, a list of 5 fills two views; the third gets null.
            cell.SetData(index + i, list.ElementAtOrDefault(index + i), parent);
        }

        RefreshCellView();
    }

    public override void RefreshCellView() => Setup();

    public override void Setup()
    {
        foreach (var cell in rowCellViews.Where(cell => cell._viewData is not null))
        {
            cell.ConfigureUI();
        }
    }

    public override void TearDown() => Array.ForEach(rowCellViews, cell => cell.TearDown());
}
