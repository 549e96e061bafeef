namespace FKW.Quest.UI;

/// <summary>What a tap on a POI's marker opens.</summary>
public sealed class Q_PoiInfoArgs(object? owner, FKW_PoiController? controller)
    : UI_BaseArgs(owner, Id, UI_LayerType.dialouge, forceSingle: true, priority: true, forceClear: true)
{
    public const string Id = "q_poi_info";

    public Q_PoiController? _PoiData => controller as Q_PoiController;
}
