namespace Falkwyn.Engine;

/// <summary>The component on the root of a <see cref="RecyclingList"/>'s cell. Out of sight, its node is inactive.</summary>
public class ListCell : Component
{
    /// <summary>The item that it shows now.</summary>
    public int DataIndex { get; internal set; }

    internal Stack<ListCell>? Pool { get; set; }

    /// <summary>Shows the cell's data again.</summary>
    public virtual void RefreshCellView()
    {
    }
}
