namespace FKW.Quest.UI;

/// <summary>A theme slot for a type of POI.</summary>
public sealed record PoiTypeMap(PoiTypes _type, ColourID _colID);

/// <summary>Tints its node's graphic by the POI's type.</summary>
public sealed class Q_POI_TypeColour(ColourID _defaultColour, params PoiTypeMap[] _stateOverrides) : PoiWidget
{
    public ThemeParent _pTheme { get; init; } = ThemeParent.game_level;

    public void SetDefaultColours() { }

    protected override void ConfigureUI()
    {
        var slot = Array.Find(_stateOverrides, row => row._type == _poiCon?.Type)?._colID ?? _defaultColour;
        Node.Require<Graphic>().Color = FKW_Tools.GetTheme(_pTheme).GetColor(slot);
    }
}
