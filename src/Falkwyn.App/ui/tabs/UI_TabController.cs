namespace FKW.Common.UI;

/// <summary>Tabs whose buttons are made from the pages that it holds or is given. It starts on the first each time it is shown.</summary>
public sealed class UI_TabController(Template _btnPrefab, Node _btnRow, Node _tabContent) : Component, I_TabController
{
    private readonly List<UI_TabContent> _tabs = [];

    public event Action<UI_TabContent>? OnTab;

    public void SetTab(UI_TabContent _focusedTab) => OnTab?.Invoke(_focusedTab);

    /// <summary>Adds a page, unless one has its title already.</summary>
    public void AddTab(Template page)
    {
        if (Adopt(page().Require<UI_TabContent>()))
        {
            ConfigureUI();
        }
    }

    public void ConfigureUI()
    {
        _btnRow.DestroyChildren();
        foreach (var page in _tabs)
        {
            _btnPrefab.Instantiate<UI_TabButton>(_btnRow).Initialise(this, page);
            page.Initialise(this);
        }

        SelectFirst();
        _btnRow.SetActive(_tabs.Count > 0);
    }

    protected override void OnEnable() => SelectFirst();

    protected override void OnStart()
    {
        Node.FindAll<UI_TabContent>(includeInactive: true).Except(_tabs).ToList().ForEach(page => Adopt(page));
        ConfigureUI();
    }

    private bool Adopt(UI_TabContent page)
    {
        page.Node.SetActive(false);
        if (_tabs.Exists(tab => tab.GetTitle() == page.GetTitle()))
        {
            return false;
        }

        page.Node.SetParent(_tabContent);
        _tabs.Add(page);
        return true;
    }

    private void SelectFirst()
    {
        if (_tabs is [var first, ..])
        {
            SetTab(first);
        }
    }
}
