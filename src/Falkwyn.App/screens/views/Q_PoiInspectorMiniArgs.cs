/*
 * Requests a dialogue-layer view of one POI, with back enabled.
 */
namespace FKW.Quest.UI;

/// <summary>A short look at a found POI.</summary>
public sealed class Q_PoiInspectorMiniArgs(object? owner, FKW_PoiController? controller)
    : UI_BaseArgs(owner, Id, UI_LayerType.dialouge, forceSingle: true, priority: true, backEnabled: true)
{
    public const string Id = "q_poi_mini_view";

    /// <summary>
    /// Null when the controller is absent or of another type.
    /// </summary>
    public Q_PoiController? _PoiData => controller as Q_PoiController;
}
