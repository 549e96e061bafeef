/*
 * Declares the POI list's views, tabs and rows as node trees. List hands its tabs, empty state and
 * hint to Q_PoiListView, which filters the POIs by the Tabs entries and fills one Tab for each
 * group that has any. Within a tab, Q_DynamicTab passes the POIs to the scroller, and the
 * Q_PoiCell on each Line pushes its POI to the widgets in that row.
 */
namespace FKW.Quest.UI;

/// <summary>The list of POIs.</summary>
public static class PoiListTemplates
{
    public static UI_Prefab[] Views => [new(Q_PoiListViewArgs.Id, List)];

    /// <summary>People are listed from the start, without their names, so that the team knows how many there are to meet.</summary>
    public static TabIdCollection[] Tabs =>
    [
        new("Ref_9000_places_sites", _includeInvisible: false, _includeInactive: false, [PoiTypes.quest, PoiTypes.location]),
        new("Ref_9000_places_people", _includeInvisible: false, _includeInactive: true, [PoiTypes.person]),
        new("Ref_9000_places_finds", _includeInvisible: false, _includeInactive: false, [PoiTypes.pickup, PoiTypes.misc]),
    ];

    private static Node List() =>
        Kit.Page(
                Kit.Header(Kit.PageTitle("Ref_9000_places_title"), Kit.CloseButton()),
                Kit.EmptyState("pin", "Ref_9000_places_empty").Fill().Floating().NoHits().As(out var empty),
                Kit.DynamicTabs(out var tabs, Tab),
                Kit.Note("Ref_9000_places_hint").CenterText().As(out var hint))
            .With(new Q_PoiListView(tabs, empty, hint));

    private static Node Tab() => Column(0, Kit.ScrollList(out var list, Line, 96)).With(new Q_DynamicTab(list));

    /// <summary>
    /// The title starts empty because Q_Poi_List_Title_Txt supplies it. A tap on the row closes the
    /// list, and opens the short look if the POI has been found.
    /// </summary>
    private static Node Line() =>
        Row(14,
                PoiTemplates.Avatar(72),
                Column(2,
                    Kit.Strong("").MaxLines(2).ShrinkToFit(15).With(new Q_Poi_List_Title_Txt()),
                    PoiInfoTemplates.Status()).Grow(),
                Kit.Icon("chevron-right").Tint(Palette.Muted).With(new Q_Poi_List_View_Detail_Icon()))
            .Pad(12).Surface().Tappable().With(new Q_PoiInfoMiniBtn(), new Q_PoiCell());
}
