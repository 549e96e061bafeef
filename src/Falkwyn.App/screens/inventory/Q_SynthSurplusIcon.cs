namespace FKW.Quest.UI;

/// <summary>A crystal that is about to be spent, with a count if it is given one.</summary>
public sealed class Q_SynthSurplusIcon(Label _countText) : Component
{
    public Q_VO_InventoryItem? _invItem { get; private set; }

    public void Initialise(Q_VO_InventoryItem? _itm, string _count)
    {
        _invItem = _itm;
        if (_itm is not null)
        {
            _countText.Node.SetActive(_count.Length > 0);
            _countText.Text = _count;
            Node.PushItem(_itm);
        }
    }
}
