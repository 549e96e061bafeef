/*
 * Builds the app's base theme from two fixed lists, one colour per slot and one font group per
 * role. Create wraps both in a ThemeController, while SeasonThemes takes the lists separately and
 * lays a season's own colours over them. Each call makes new lists, so a theme that adds groups to
 * its own does not change another.
 */
namespace FKW.Common.Util;

/// <summary>The app's own theme, which the seasons' themes start from.</summary>
public static class AppTheme
{
    public static ThemeController Create() => new() { Colours = Colours(), Fonts = Fonts() };

    /// <summary>
    /// Covers every ColourID but none. Season themes supply only five slots and rely on this list
    /// for the rest, including leader_accent, without which ThemeController_Procedural throws.
    /// </summary>
    public static List<ColorGroup> Colours() =>
    [
        new(ColourID.primary, Palette.Primary),
        new(ColourID.primary_light, Color.Hex(0xFF7CC8)),
        new(ColourID.primary_dark, Color.Hex(0xA80868)),
        new(ColourID.on_primary, Palette.Text),
        new(ColourID.on_primary_light, Palette.Ink),
        new(ColourID.on_primary_dark, Palette.Text),
        new(ColourID.secondary, Palette.Secondary),
        new(ColourID.secondary_varient, Color.Hex(0x0F8F83)),
        new(ColourID.on_secondary, Palette.Ink),
        new(ColourID.tertiary, Palette.Gold),
        new(ColourID.tertiary_varient, Color.Hex(0xE59B17)),
        new(ColourID.on_tertiary, Palette.Ink),
        new(ColourID.background, Palette.Ink),
        new(ColourID.surface, Palette.Surface),
        new(ColourID.error, Palette.Error),
        new(ColourID.warn, Palette.Warning),
        new(ColourID.positive, Palette.Success),
        new(ColourID.leader_accent, Palette.Gold),
        new(ColourID.on_leader_accent, Palette.Ink),
    ];

    /// <summary>
    /// The two numbers are the default and the minimum size; Themed_Text also uses the default as
    /// the maximum.
    /// </summary>
    public static List<FontGroup> Fonts() =>
    [
        new(FontType.ui_title, FontWeight.ExtraBold, 26, 18),
        new(FontType.ui_heading, FontWeight.Bold, 20, 15),
        new(FontType.ui_body, FontWeight.Regular, 18, 13),
        new(FontType.ui_body_bold, FontWeight.Bold, 18, 13),
        new(FontType.ui_body_italic, FontWeight.Regular, 18, 13, _isItalic: true),
        new(FontType.ui_footnote, FontWeight.Regular, 15, 12),
        new(FontType.ui_label, FontWeight.Bold, 13, 11, _isUppCase: true),
    ];
}
