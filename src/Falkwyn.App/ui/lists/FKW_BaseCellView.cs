namespace FKW.Common.UI;

/// <summary>Shows one item of a <see cref="FKW_ScrollList"/>. Past the end of the list it is hidden and keeps its place.</summary>
public abstract class FKW_BaseCellView : Component
{
    public object? _viewData { get; private set; }

    public int CellIndex { get; private set; }

    public UI_BaseScroller? Scroller { get; private set; }

    public CanvasGroup CGroup => field ??= Node.GetOrAdd<CanvasGroup>();

    public void SetData(int index, object? data, UI_BaseScroller parent)
    {
        (CellIndex, _viewData, Scroller) = (index, data, parent);
        CGroup.SetCanvasGroup(data is not null);
        if (data is null)
        {
            TearDown();
        }
        else
        {
            ConfigureUI();
        }
    }

    public abstract void TearDown();

    public abstract void ConfigureUI();
}
