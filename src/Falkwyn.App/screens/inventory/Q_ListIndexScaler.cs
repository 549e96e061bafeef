namespace FKW.Quest.UI;

/// <summary>Grows its node as a horizontal list brings its cell to the middle.</summary>
public sealed class Q_ListIndexScaler(float smallest, float largest) : Component
{
    protected override void OnStart()
    {
        if (Node.FindInParents<FKW_BaseCellView>() is not { Scroller: { } list } cell)
        {
            return;
        }

        FKW_Logger.Log($"Loggin new cell with index = {cell.CellIndex}");
        list.OnIndex += OnIndex;
        WhenDestroyed(() => list.OnIndex -= OnIndex);

        // Cells are recycled, so the index is read anew each time.
        void OnIndex(float position)
        {
            FKW_Logger.Log(FormattableString.Invariant($"Scaling cell, scroll index = {position}"));
            if (Math.Abs(position - cell.CellIndex) is < 1 and var distance)
            {
                Node.Scaled(Math.Clamp(1 - distance, smallest, largest));
            }
        }
    }
}
