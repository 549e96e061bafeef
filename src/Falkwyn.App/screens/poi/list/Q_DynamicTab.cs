/*
 * Hands the POIs of one tab to its scroller.
 */
namespace FKW.Quest.UI;

/// <summary>One tab's page of the POI list.</summary>
public sealed class Q_DynamicTab(UI_BaseScroller _PoiListController) : UI_DynamicTabContent
{
    public override void Initialise(string tabName, UI_DynamicTabs parent, object? data)
    {
        base.Initialise(tabName, parent, data);
        if (data is null)
        {
            FKW_Logger.LogWarning("Quest dynamic tab being passed a null object");
        }

        // The data has to be a List<object>, as Q_PoiListView builds it; another type turns into
        // null here without the warning above.
        _PoiListController.SetListData(data as List<object>);
    }
}
