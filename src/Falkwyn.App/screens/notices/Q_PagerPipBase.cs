namespace FKW.Quest.UI;

/// <summary>The dot of one page of a pager. It wears a ring while its page is in view.</summary>
public sealed class Q_PagerPipBase(Node _pipRing) : Component
{
    private int _index;

    public bool IsLit => _pipRing.ActiveSelf;

    public void Initialise(int index, int parentIndex)
    {
        _index = index;
        OnSnapIndex(parentIndex);
    }

    public void OnSnapIndex(int parentIndex) => _pipRing.SetActive(parentIndex == _index);
}
