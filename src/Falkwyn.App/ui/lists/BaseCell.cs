namespace FKW.Common.UI;

/// <summary>A row of a <see cref="UI_BaseScroller"/>. Rows are used again, so each refresh tears down and sets up.</summary>
public abstract class BaseCell : ListCell
{
    /// <summary>The row's length along its list.</summary>
    public float _height { get; init; }

    public UI_BaseScroller? Scroller { get; protected set; }

    protected object? _data { get; set; }

    protected int _index { get; set; }

    public virtual void SetData(object? data, int index, UI_BaseScroller parent)
    {
        (_data, _index, Scroller) = (data, index, parent);
        RefreshCellView();
    }

    public override void RefreshCellView()
    {
        TearDown();
        Setup();
    }

    public abstract void Setup();

    public abstract void TearDown();
}
