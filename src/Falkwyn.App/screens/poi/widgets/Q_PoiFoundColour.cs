namespace FKW.Quest.UI;

/// <summary>Tints its node's graphic by whether the POI has been found.</summary>
public sealed class Q_PoiFoundColour(ColourID _foundCol, ColourID _notFoundCol, ThemeParent _themeParent = ThemeParent.game_level)
    : LivePoiWidget
{
    protected override void ConfigureUI()
    {
        if (_poiCon is { } poi)
        {
            Node.Require<Graphic>().Color = FKW_Tools.GetTheme(_themeParent).GetColor(poi.Found ? _foundCol : _notFoundCol);
        }
    }
}
