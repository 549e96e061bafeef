namespace FKW.Common.UI;

/// <summary>A tab's page, which is active only while it is selected.</summary>
public abstract class UI_TabContent : Component
{
    protected I_TabController? _parentTabCon { get; private set; }

    public abstract string GetTitle();

    public virtual void Initialise(I_TabController _tCon)
    {
        if (_parentTabCon != _tCon)
        {
            _parentTabCon = _tCon;
            _tCon.OnTab += SetTab;
            WhenDestroyed(() => _tCon.OnTab -= SetTab);
        }
    }

    public virtual void SetTab(UI_TabContent _active) => Node.SetActive(_active == this);
}
