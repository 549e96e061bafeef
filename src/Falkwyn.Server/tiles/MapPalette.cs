/*
 * Holds the colour sets that TileRenderer picks from by the style name in a tile's address.
 * TownLabels also uses some of the fills, such as Grass and Water, as halos behind the names.
 */
using SkiaSharp;

namespace Falkwyn.Server;

/// <summary>The colours of one map style.</summary>
internal sealed record MapPalette(
    SKColor Land,
    SKColor Street,
    SKColor Building,
    SKColor Hall,
    SKColor Paving,
    SKColor Grass,
    SKColor Tree,
    SKColor Water,
    SKColor Sand,
    SKColor Tent,
    SKColor Text,
    SKColor ParkText,
    SKColor WaterText)
{
    /// <summary>
    /// Keys match by exact case, so "Day" is no style and yields no tile. Values are alpha, red,
    /// green, blue; the alpha stays FF because tiles are drawn on an opaque surface.
    /// </summary>
    public static IReadOnlyDictionary<string, MapPalette> Styles { get; } = new Dictionary<string, MapPalette>
    {
        ["day"] = new(
            Land: 0xFFEFE8D8, Street: 0xFFFFFDF8, Building: 0xFFDDD1B8, Hall: 0xFFCDB79A, Paving: 0xFFF8F2E4,
            Grass: 0xFFBFDEA9, Tree: 0xFF93C483, Water: 0xFF9CCFE6, Sand: 0xFFF6E2B8, Tent: 0xFFE99A9A,
            Text: 0xFF776C58, ParkText: 0xFF47753F, WaterText: 0xFF35728F),
        ["dusk"] = new(
            Land: 0xFF272B4D, Street: 0xFF464C7D, Building: 0xFF333862, Hall: 0xFF514881, Paving: 0xFF3A3F6B,
            Grass: 0xFF234A50, Tree: 0xFF2F6863, Water: 0xFF1D4577, Sand: 0xFF4A3A62, Tent: 0xFFA8508F,
            Text: 0xFFD0D3EE, ParkText: 0xFF9ADBC4, WaterText: 0xFF9CC8F2),
    };
}
