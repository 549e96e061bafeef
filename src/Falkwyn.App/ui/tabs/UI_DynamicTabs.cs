namespace FKW.Common.UI;

/// <summary>A tab's title and what its page shows.</summary>
public sealed record TabGroup(string _tabTitle, object? _data);

/// <summary>Tabs that are built from data and known by their titles.</summary>
public sealed class UI_DynamicTabs(Node _tabRow, Node _content, Template _buttonPrefab, Template _contentPrefab) : Component
{
    public event Action<string>? OnTab;

    public static void ClearTransform(Node _target) => _target.DestroyChildren();

    /// <summary>A group without data gets no tab, yet it is still the one selected if it comes first.</summary>
    public void Initialise(List<TabGroup> _data)
    {
        ClearTransform(_tabRow);
        ClearTransform(_content);
        foreach (var (title, data) in _data)
        {
            if (data is not null)
            {
                _buttonPrefab.Instantiate<UI_DynamicTabButton>(_tabRow).Initialise(title, this);
                _contentPrefab.Instantiate<UI_DynamicTabContent>(_content).Initialise(title, this, data);
            }
        }

        if (_data is [var first, ..])
        {
            SetTab(first._tabTitle);
        }

        RemoveButtonsIfOnlyOne(_data.Count);
    }

    public void SetTab(string title) => OnTab?.Invoke(title);

    public void RemoveButtonsIfOnlyOne(int buttonCount)
    {
        if (buttonCount <= 1)
        {
            _tabRow.SetActive(false);
        }
    }

    /// <summary>Tells a button or a page of each selection for as long as it lives.</summary>
    internal void Follow(Component follower, Action<string> selected)
    {
        OnTab += selected;
        follower.WhenDestroyed(() => OnTab -= selected);
    }
}
