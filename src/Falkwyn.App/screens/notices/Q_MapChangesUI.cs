/*
 * Keeps one card for each POI: a later change to a POI with the same key replaces the entry where
 * it stands.
 */
namespace FKW.Quest.UI;

/// <summary>The notice of POIs that changed on the map.</summary>
public sealed class Q_MapChangesUI(Q_PoiChangesPager pager, Button next, Button? dismiss)
    : Q_ChangeNotice<Q_MapScrollerArgs>(pager, next, dismiss)
{
    private readonly Q_PoiChangesPager _mapPager = pager;

    public override void OnDataSet()
    {
        base.OnDataSet();
        Game.Bus.OnPoiMapChange.Follow(this, OnPoiMapChange);
        // The change that opened the notice comes in its args, so it is merged here in the same
        // way as those that the bus brings later.
        Data?._stateChanged.ForEach(change => OnPoiMapChange(change._state, change._pCon));
    }

    private void OnPoiMapChange(PoiStateChanges state, FKW_PoiController poi) =>
        Gather(() => _mapPager.Merge(new PoiStateWrapper(state, poi), entry => entry._pCon.Key == poi.Key));
}
