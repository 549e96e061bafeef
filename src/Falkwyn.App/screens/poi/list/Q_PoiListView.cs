namespace FKW.Quest.UI;

/// <summary>The POIs in tabs, as they stood when the view opened. A tab without POIs is left out, and the hint with the last.</summary>
public sealed class Q_PoiListView(UI_DynamicTabs _dTabs, Node empty, Node hint) : UI_ViewInstance<Q_PoiListViewArgs>
{
    public override void OnDataSet()
    {
        base.OnDataSet();
        List<TabGroup> groups =
        [
            .. from tab in Data!._Tabs
               let pois = PoisOf(tab)
               where pois.Count > 0
               select new TabGroup(Loc.Text(tab._tabTitleReferece), pois),
        ];
        _dTabs.Initialise(groups);
        empty.SetActive(groups.Count == 0);
        hint.SetActive(groups.Count > 0);
    }

    private static List<object> PoisOf(TabIdCollection tab) =>
    [
        .. Game.Pois.GetPoisByTypes(tab._containedTypes)
            .Where(poi => (tab._includeInactive || poi.IsActive) && (tab._includeInvisible || poi.IsVisible))
            .OrderBy(poi => Loc.Pick(poi.Data.title), StringComparer.CurrentCultureIgnoreCase),
    ];
}
