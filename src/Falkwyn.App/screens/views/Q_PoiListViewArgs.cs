/*
 * Hands the caller's own tab array, not a copy, to a view-layer request with back enabled.
 */
namespace FKW.Quest.UI;

/// <summary>The POIs, in tabs.</summary>
public sealed class Q_PoiListViewArgs(object? owner, TabIdCollection[] obj)
    : UI_BaseArgs(owner, Id, UI_LayerType.view, forceSingle: true, backEnabled: true)
{
    public const string Id = "q_poi_list";

    public TabIdCollection[] _Tabs => obj;
}
