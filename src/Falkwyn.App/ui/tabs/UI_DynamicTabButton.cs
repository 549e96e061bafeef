/*
 * Shows a tab's title and underlines it while selected. A click only asks the parent to select
 * that title; the look changes when the parent's selection event comes back through Follow.
 */
namespace FKW.Common.UI;

/// <summary>The button of one of <see cref="UI_DynamicTabs"/>' tabs.</summary>
public class UI_DynamicTabButton(Label title) : UI_Button
{
    private string _tabName = "";

    protected Label _title => title;

    protected bool _isOn { get; private set; }

    public virtual void Initialise(string tabName, UI_DynamicTabs parent)
    {
        _tabName = tabName;
        parent.Follow(this, selected =>
        {
            _isOn = selected == tabName;
            ConfigureUI();
        });
        Button.Clicked += () => parent.SetTab(tabName);
        // Paints the unselected look at once, since UI_DynamicTabs makes its first selection only
        // after building the tabs.
        ConfigureUI();
    }

    public virtual void ConfigureUI()
    {
        _title.Text = _tabName;
        _title.SetStyle(FontStyles.Underline, _isOn);
    }
}
