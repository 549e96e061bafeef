/*
 * Extends ThemeController with a cache of colours worked out from the primary, secondary and
 * tertiary slots. GetColor looks there first and leaves slots such as background and surface to
 * the base class. The cache is built on first use and again whenever overrides are set or cleared.
 * Changing the override list in place, or the branding manager's switches, does not rebuild it.
 */
namespace FKW.Common.Util;

/// <summary>A theme that derives its shades, and black or white to draw on each, from three brand colours.</summary>
public sealed class ThemeController_Procedural : ThemeController
{
    /// <summary>
    /// Compared with a brightness between 0 and 1; a colour at or below it gets white on top.
    /// </summary>
    private const float LightestUnderWhite = 0.65f;

    private Dictionary<ColourID, Color>? _cached;

    public static Color AdjustV(Color colour, float adjust) => FKW_Tools.ChangeColorBrightness(colour, adjust);

    /// <summary>Shifts the hue by a share of the full circle.</summary>
    public static Color GetAnalogous(Color colour, float angle)
    {
        var (hue, saturation, value) = colour.ToHsv();
        return Color.FromHsv(hue + Math.Clamp(angle, -1, 1), saturation, value);
    }

    /// <summary>
    /// Weighs the channels by how bright they look. For example, 0xFFC247 gives about 0.78 and so
    /// black, while 0xE60A8E gives about 0.36 and so white.
    /// </summary>
    public static Color PolariseOnCol(Color colour)
    {
        var greyscale = (float)(0.299 * colour.R + 0.587 * colour.G + 0.114 * colour.B);
        FKW_Logger.Log(FormattableString.Invariant($"Colour = #{colour.ToHex()}, Greyscale = {greyscale}"));
        return greyscale > LightestUnderWhite ? Color.Black : Color.White;
    }

    public override Color GetColor(ColourID id) =>
        (_cached ??= CacheColours()).TryGetValue(id, out var colour) ? colour : base.GetColor(id);

    public override void ClearOverrides()
    {
        base.ClearOverrides();
        _cached = CacheColours();
    }

    public override void SetOverrideColours(List<ColorGroup> cols)
    {
        // The base must store the list first, since CacheColours reads the brand colours from it.
        base.SetOverrideColours(cols);
        _cached = CacheColours();
    }

    private Dictionary<ColourID, Color> CacheColours()
    {
        FKW_Logger.Log("Caching overrides");
        // Overridden brand colours count only while the manager exists and has UseOverrides on;
        // otherwise branding is null and the theme's own are used.
        var branding = Q_StyleOverridesManager.Instance is { UseOverrides: true } manager ? manager : null;
        if (branding is not null)
        {
            FKW_Logger.Log("Useing overrides");
        }

        var (primary, secondary, tertiary) = (Brand(ColourID.primary), Brand(ColourID.secondary), Brand(ColourID.tertiary));
        // Light goes 30% of the way to white and dark 20% of the way to black, with fractions cut
        // off: a channel of 10 becomes 83 in light, and one of 142 becomes 113 in dark.
        var (light, dark) = (AdjustV(primary, 0.3f), AdjustV(primary, -0.2f));
        return new()
        {
            [ColourID.primary] = primary,
            [ColourID.primary_light] = light,
            [ColourID.primary_dark] = dark,
            [ColourID.on_primary] = PolariseOnCol(primary),
            [ColourID.on_primary_light] = PolariseOnCol(light),
            [ColourID.on_primary_dark] = PolariseOnCol(dark),
            [ColourID.secondary] = secondary,
            [ColourID.secondary_varient] = AdjustV(secondary, -0.25f),
            [ColourID.on_secondary] = PolariseOnCol(secondary),
            [ColourID.tertiary] = tertiary,
            [ColourID.tertiary_varient] = branding is { UseTerGradient: false } ? tertiary : GetAnalogous(tertiary, -0.08f),
            [ColourID.on_tertiary] = PolariseOnCol(tertiary),
            [ColourID.on_leader_accent] = PolariseOnCol(Own(ColourID.leader_accent)),
        };

        Color Brand(ColourID id) => (branding is null ? null : Find(_overrideColours, id)) ?? Own(id);
    }

    /// <summary>
    /// Throws instead of falling back to white, because a missing brand colour would spoil every
    /// shade derived from it.
    /// </summary>
    private Color Own(ColourID id) =>
        Find(Colours, id) ?? throw new InvalidOperationException($"A procedural theme needs a colour for {id}.");
}
