namespace FKW.Quest.UI;

/// <summary>The card of one change in a pager.</summary>
public abstract class Q_ChangeCell<TEntry> : ListCell
{
    public abstract void SetData(TEntry data);
}

/// <summary>A pager with one card for each change that a notice has gathered.</summary>
public abstract class Q_ChangesPager<TEntry>(PagerParts parts) : Q_PipPager(parts)
{
    private List<TEntry> _data = [];

    public override int DatCount => _data.Count;

    public TEntry? Find(Predicate<TEntry> match) => _data.Find(match);

    public void AddItem(TEntry entry)
    {
        _data = [.. Ordered([.. _data, entry])];
        ReloadData();
        GeneratePips();
    }

    /// <summary>Puts an entry in the place of the one that it supersedes, or adds it.</summary>
    public void Merge(TEntry entry, Predicate<TEntry> supersedes)
    {
        if (_data.FindIndex(supersedes) is >= 0 and var index)
        {
            _data[index] = entry;
            ReloadData();
        }
        else
        {
            AddItem(entry);
        }
    }

    /// <summary>Takes out the card of an entry whose change has come to nothing.</summary>
    public void Drop(Predicate<TEntry> match)
    {
        if (_data.RemoveAll(match) > 0)
        {
            ReloadData();
            GeneratePips();
        }
    }

    public override void ClearList()
    {
        VisIndex = 0;
        _data.Clear();
        ReloadData();
    }

    protected virtual IEnumerable<TEntry> Ordered(IEnumerable<TEntry> entries) => entries;

    protected override void Fill(ListCell cell, int dataIndex) => ((Q_ChangeCell<TEntry>)cell).SetData(_data[dataIndex]);
}

/// <summary>Changed items, the largest gain first.</summary>
public sealed class Q_InventoryPager(PagerParts parts) : Q_ChangesPager<Q_VO_InventoryItem>(parts)
{
    protected override IEnumerable<Q_VO_InventoryItem> Ordered(IEnumerable<Q_VO_InventoryItem> entries) =>
        entries.OrderByDescending(item => item._diff);
}

/// <summary>Changed POIs, in the order of their first change.</summary>
public sealed class Q_PoiChangesPager(PagerParts parts) : Q_ChangesPager<PoiStateWrapper>(parts);

/// <summary>Changed quests, in the order of their first change.</summary>
public sealed class Q_QuestChangesPager(PagerParts parts) : Q_ChangesPager<QuestChangeWrapper>(parts);
