namespace Falkwyn.Engine;

/// <summary>What a <see cref="RecyclingList"/> shows.</summary>
public interface IListSource
{
    int GetNumberOfCells(RecyclingList list);

    /// <summary>The cell's length along the list. Across it, every cell is as large as the list.</summary>
    float GetCellViewSize(RecyclingList list, int dataIndex);

    /// <summary>Gets a cell from <see cref="RecyclingList.Take{T}"/> and fills it. The two indices differ only in a looping list.</summary>
    ListCell GetCellView(RecyclingList list, int dataIndex, int cellIndex);
}
