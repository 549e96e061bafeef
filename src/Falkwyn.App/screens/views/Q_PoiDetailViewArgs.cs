namespace FKW.Quest.UI;

/// <summary>Everything that the team has seen at a POI.</summary>
public sealed class Q_PoiDetailViewArgs(object? owner, FKW_PoiController? controller)
    : UI_BaseArgs(owner, Id, UI_LayerType.view, forceSingle: true, priority: true, backEnabled: true)
{
    public const string Id = "q_poi_detail";

    public Q_PoiController? _PoiData => controller as Q_PoiController;
}
