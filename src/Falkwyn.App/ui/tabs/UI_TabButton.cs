/*
 * Takes its title from its page and asks the strip to select that page when clicked. It restyles
 * only when OnTab comes back, so it also follows selections made elsewhere.
 */
namespace FKW.Common.UI;

/// <summary>The button of a page. Without a back, its label takes the back's colours.</summary>
public sealed class UI_TabButton(Label _buttonTxt, Graphic? _tabBack = null) : UI_Button
{
    private UI_TabContent? _content;

    public ColourID _onCol { get; init; } = ColourID.primary;

    public ColourID _offCol { get; init; } = ColourID.surface;

    public ColourID _textOn { get; init; } = ColourID.on_primary;

    public ColourID _textOff { get; init; } = ColourID.primary_light;

    /// <summary>
    /// Must run before the strip raises its first selection: the strip keeps none to ask for later.
    /// </summary>
    public void Initialise(I_TabController _tCon, UI_TabContent content)
    {
        _content = content;
        _buttonTxt.Text = content.GetTitle();
        _tCon.OnTab += OnTab;
        // The strip can outlive the button, as when UI_TabController rebuilds its row.
        WhenDestroyed(() => _tCon.OnTab -= OnTab);
        Button.Clicked += () => _tCon.SetTab(content);
    }

    private void OnTab(UI_TabContent focused)
    {
        var selected = focused == _content;
        var (back, text) = selected ? (_onCol, _textOn) : (_offCol, _textOff);
        _buttonTxt.SetStyle(FontStyles.Underline, selected);
        _buttonTxt.Color = this.ThemeColour(_tabBack is null ? back : text);
        _tabBack?.Color = this.ThemeColour(back);
    }
}
