/*
 * Colours the title and the optional back by selection, on top of the text and underline that the
 * base class sets.
 */
namespace FKW.Common.UI;

/// <summary>A dynamic tab's button that also shows its selection in colour.</summary>
public sealed class UI_DynamicTabTextBtn(Label title, Graphic? back = null) : UI_DynamicTabButton(title)
{
    public ColourID _onColOverride { get; init; }

    public ColourID _offColOverride { get; init; }

    public override void ConfigureUI()
    {
        base.ConfigureUI();
        var (chosen, usual) = _isOn ? (_onColOverride, ColourID.on_primary) : (_offColOverride, ColourID.primary_light);
        // An override equal to none gives way to the usual colour: a selected title is then
        // on_primary.
        _title.Color = this.ThemeColour(chosen == ColourID.none ? usual : chosen);
        back?.Color = this.ThemeColour(_isOn ? ColourID.primary : ColourID.surface);
    }
}
