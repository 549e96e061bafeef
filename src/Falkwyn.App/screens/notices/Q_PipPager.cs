namespace FKW.Quest.UI;

/// <summary>What a pager's template gives it: the horizontal list with its card, and the row of pips.</summary>
public sealed record PagerParts(RecyclingList _scroller, Template _cellPrefab, Template _pipPrefab, CollapsableLayout _pipRow);

/// <summary>Cards as wide as the pager, swiped through one at a time above a row of pips.</summary>
public abstract class Q_PipPager(PagerParts parts) : Component, IListSource
{
    private const float MoveSeconds = 0.3f;

    private readonly List<Q_PagerPipBase> _pips = [];
    private bool _initialised;

    /// <summary>The list has come to rest on a card after a swipe.</summary>
    public event Action? OnSnapIndex;

    public abstract int DatCount { get; }

    public int VisIndex { get; protected set; }

    /// <summary>The pip that is lit when the row is rebuilt.</summary>
    public int PipIndex => VisIndex;

    public int GetNumberOfCells(RecyclingList list) => DatCount;

    public float GetCellViewSize(RecyclingList list, int dataIndex) => list.Node.Size.X;

    public ListCell GetCellView(RecyclingList list, int dataIndex, int cellIndex)
    {
        var cell = list.Take<ListCell>(parts._cellPrefab);
        Fill(cell, dataIndex);
        return cell;
    }

    public int GetNumberOfCellsRemaining() => Math.Max(DatCount - VisIndex - 1, 0);

    public void MoveToNext() => MoveToIndex(VisIndex + 1);

    public void MoveToIndex(int index)
    {
        VisIndex = Clamped(index);
        parts._scroller.JumpTo(VisIndex, MoveSeconds, Ease.InBounce);
    }

    public void ReloadData()
    {
        if (_initialised)
        {
            parts._scroller.Reload(keepPosition: true);
            MoveToIndex(VisIndex);
        }
    }

    /// <summary>A single card has no pips.</summary>
    public void GeneratePips()
    {
        parts._pipRow.Node.DestroyChildren();
        parts._pipRow.SetCollapsableDiv(DatCount > 1);
        _pips.Clear();
        for (var i = 0; DatCount > 1 && i < DatCount; i++)
        {
            _pips.Add(parts._pipPrefab.Instantiate<Q_PagerPipBase>(parts._pipRow.Node));
            _pips[i].Initialise(i, PipIndex);
        }
    }

    public abstract void ClearList();

    protected abstract void Fill(ListCell cell, int dataIndex);

    protected override void OnStart()
    {
        parts._scroller.Source = this;
        parts._scroller.Snapped += ScrollerSnapped;
        parts._scroller.Scrolled += OnScrollerScrolled;
        _initialised = true;
        ReloadData();
    }

    private int Clamped(int index) => Math.Clamp(index, 0, Math.Max(DatCount - 1, 0));

    private void ScrollerSnapped(int dataIndex)
    {
        VisIndex = Clamped(dataIndex);
        OnSnapIndex?.Invoke();
    }

    private void OnScrollerScrolled(Vector2 normalised, float position)
    {
        var nearest = Clamped((int)(normalised.X * (DatCount - 1) + 0.5f));
        _pips.ForEach(pip => pip.OnSnapIndex(nearest));
    }
}
