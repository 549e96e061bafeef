namespace FKW.Common.UI;

/// <summary>Shows a list of items in the recycling list on its node. A subclass decides which row template serves which item.</summary>
public abstract class UI_BaseScroller : Component, IListSource, IDragHandler
{
    private bool _dragging;
    private bool _refresh;
    private bool _initialised;

    /// <summary>A pull past <see cref="RefreshThreshold"/> was released.</summary>
    public event Action? OnRefreshRequested;

    /// <summary>Raised with <see cref="_index"/> after each scroll.</summary>
    public event Action<float>? OnIndex;

    /// <summary>Only a mark for whoever listens: the list reports a pull either way.</summary>
    public bool PullToRefresh { get; init; }

    public int RefreshThreshold { get; init; } = 80;

    /// <summary>The item that a horizontal list has reached; a fraction between two.</summary>
    public float _index { get; private set; }

    public RecyclingList _enScroll => field ??= Node.Require<RecyclingList>();

    public List<object> Data { get; set; } = [];

    public virtual void SetListData(List<object>? list)
    {
        if (list is null)
        {
            FKW_Logger.LogWarning("Tried to apply a null data list to a recycler list view");
            return;
        }

        Load(list, keepPosition: false);
    }

    /// <summary>For a list that changes while it is read: it stays where it was scrolled to.</summary>
    public void UpdateListData(List<object> list) => Load(list, keepPosition: true);

    public virtual int GetNumberOfCells(RecyclingList list) => Data.Count;

    public abstract float GetCellViewSize(RecyclingList list, int dataIndex);

    public abstract ListCell GetCellView(RecyclingList list, int dataIndex, int cellIndex);

    public virtual void OnBeginDrag(PointerEvent e) => _dragging = true;

    public virtual void OnEndDrag(PointerEvent e)
    {
        var pulled = _refresh;
        _dragging = _refresh = false;
        if (pulled)
        {
            OnRefreshRequested?.Invoke();
        }
    }

    void IDragHandler.OnDrag(PointerEvent e) { }

    // It only watches the drags of its own view, and must not keep others from a list around it.
    bool IPointerHandler.Takes(Gesture gesture, PointerEvent e) =>
        gesture != Gesture.Drag || ((IPointerHandler)_enScroll.View).Takes(gesture, e);

    protected static float HeightOf(Template row) => row.Dormant().Require<BaseCell>()._height;

    /// <summary>For <see cref="GetCellView"/>: a row of a template, showing the item at an index.</summary>
    protected BaseCell RowFor(Template row, int dataIndex)
    {
        var cell = _enScroll.Take<BaseCell>(row);
        cell.SetData(Data[dataIndex], dataIndex, this);
        return cell;
    }

    protected override void OnStart()
    {
        _enScroll.Source = this;
        _enScroll.Scrolled += ScrollerScrolled;
        _initialised = true;
        _enScroll.Reload();
    }

    protected virtual void ScrollerScrolled(Vector2 normalised, float position)
    {
        _index = MathEx.Clamp01(normalised.X) * Math.Max(Data.Count - 1, 0);
        OnIndex?.Invoke(_index);
        _refresh = _dragging && _enScroll.View.Offset.Y <= -RefreshThreshold;
    }

    private void Load(List<object> list, bool keepPosition)
    {
        Data = list;
        if (_initialised)
        {
            _enScroll.Reload(keepPosition);
        }
    }
}
