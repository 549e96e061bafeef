namespace FKW.Common.UI;

/// <summary>A button and the page that it selects.</summary>
public sealed record TabPair(UI_TabButton _button, UI_TabContent _content);

/// <summary>Tabs whose buttons and pages the template lays out itself. It starts on the first each time it is shown.</summary>
public sealed class UI_ExplicitTabs(params TabPair[] _tabPairs) : Component, I_TabController
{
    public event Action<UI_TabContent>? OnTab;

    public void SetTab(UI_TabContent _focusedTab) => OnTab?.Invoke(_focusedTab);

    protected override void OnEnable() => SelectFirst();

    protected override void OnStart()
    {
        foreach (var (button, content) in _tabPairs)
        {
            button.Initialise(this, content);
            content.Initialise(this);
        }

        SelectFirst();
    }

    private void SelectFirst()
    {
        if (_tabPairs is [var first, ..])
        {
            SetTab(first._content);
        }
    }
}
