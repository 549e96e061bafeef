namespace FKW.Common.UI;

/// <summary>A strip of tabs. It keeps no selection: buttons and pages follow <see cref="OnTab"/>.</summary>
public interface I_TabController
{
    event Action<UI_TabContent>? OnTab;

    Node Node { get; }

    void SetTab(UI_TabContent _focusedTab);
}
