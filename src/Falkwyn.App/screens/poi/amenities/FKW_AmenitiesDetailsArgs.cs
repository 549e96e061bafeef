namespace FKW.Quest.UI;

/// <summary>What a tap on an amenity's marker opens, on the app's own view manager.</summary>
public sealed class FKW_AmenitiesDetailsArgs(object? owner, FKW_PoiController? poi)
    : UI_BaseArgs(owner, Id, UI_LayerType.dialouge, forceSingle: true, priority: true, forceClear: true, backEnabled: true)
{
    public const string Id = "fkw_amenities_info";

    public Q_PoiController? _PoiData => poi as Q_PoiController;
}
