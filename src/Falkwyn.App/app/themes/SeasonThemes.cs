/*
 * Maps a season scene to a procedural theme built from five colours and a set of pictures. For
 * picks the values and Season merges them with the app's colours and fonts. The remaining shades
 * of the three brand colours are not listed here, because ThemeController_Procedural works them
 * out.
 */
namespace FKW.Common.Util;

/// <summary>The game theme of each season scene. The backgrounds stay close to the app's, since the kit's neutrals lie on them.</summary>
public static class SeasonThemes
{
    /// <summary>
    /// The ids after the set's name must equal the selected game's seasUID, or ThemeController
    /// finds no mascots or decorations for it. A scene without a case gets default colours and no
    /// art, so its images stay as they are.
    /// </summary>
    public static ThemeController For(SceneIDs scene) => scene switch
    {
        SceneIDs.season_tallowby or SceneIDs.season_q_tallowby =>
            Season(0xE60A8E, 0x35DCC9, 0xFFC247, 0x17152E, 0x232245, SeasonArt.For("candle", "tallowby", "tallowby_2022", "tallowby_2023")),
        SceneIDs.season_brackwell =>
            Season(0x1F7AE0, 0x6FE0C8, 0xFFC247, 0x10192E, 0x1A2744, SeasonArt.For("frog", "brackwell_2021", "brackwell_2022")),
        SceneIDs.season_cindermoor => Season(0xDB4521, 0xFFB067, 0xFFD54A, 0x1C1526, 0x2A213B, SeasonArt.For("fox", "cindermoor")),
        SceneIDs.season_glimmets => Season(0x8A4DF0, 0x8BE8A8, 0xFFE066, 0x16132E, 0x222047, SeasonArt.For("glimmet", "glimmets_2023")),
        SceneIDs.season_fenwhistle => Season(0x17915A, 0xB7E06A, 0xFFC247, 0x101C28, 0x1A2A3C, SeasonArt.For("frog", "fenwhistle_2023")),
        SceneIDs.season_q_kestrow => Season(0xE0344F, 0x6CD3FF, 0xFFC247, 0x1A142C, 0x272143, SeasonArt.For("fox", "kestrow_2023")),
        SceneIDs.season_q_shardle => Season(0x6A5CF5, 0x5FE3F0, 0xFFC247, 0x11172F, 0x1C2547, SeasonArt.For(
            "crystal",
            "trivia_ashcombe_2023", "trivia_bellwick", "trivia_saltmoor", "trivia_dunmere", "trivia_frostel", "trivia_mossback")),
        _ => Season(0xE60A8E, 0x35DCC9, 0xFFC247, 0x14172B, 0x1F2440, []),
    };

    private static ThemeController_Procedural Season(
        uint primary, uint secondary, uint tertiary, uint background, uint surface, SubThemeConfig[] art)
    {
        ColorGroup[] own =
        [
            new(ColourID.primary, Color.Hex(primary)),
            new(ColourID.secondary, Color.Hex(secondary)),
            new(ColourID.tertiary, Color.Hex(tertiary)),
            new(ColourID.background, Color.Hex(background)),
            new(ColourID.surface, Color.Hex(surface)),
        ];
        // UnionBy keeps the first group for each slot, so the season's colours must come first:
        // five of its own, then the app's other fourteen.
        return new() { Colours = [.. own.UnionBy(AppTheme.Colours(), group => group._colID)], Fonts = AppTheme.Fonts(), SubThemes = art };
    }
}
