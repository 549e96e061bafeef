/*
 * Builds a node tree for each of three POI prefabs and attaches the controller that drives it. The
 * parts a controller needs are taken out of the tree through out variables, so they must be built
 * before the With call that hands them over. The areas start hidden, and each controller sets
 * their opacity when it is initialised.
 */
namespace FKW.Quest;

/// <summary>The triggers that POIs are built from. They lie on the map's ground, and never take a tap.</summary>
public static class TriggerTemplates
{
    public static Q_PrefabMap[] Prefabs =>
    [
        new(Q_Prefab.poiCollider, PoiCollider),
        new(Q_Prefab.poiGeoFence, GeoFence),
        new(Q_Prefab.poiHiddenGeo, HiddenGeo),
    ];

    private static Node PoiCollider() =>
        Group("PoiCollider", Shape(out var area, Color.White, Box.Round).Fading(out var group, shown: false))
            .NoHits()
            .With(new Q_PoiColliderController(area, group, ColourID.positive, ColourID.primary));

    private static Node GeoFence() =>
        Group("GeoFence", MapTemplates.Ring(out _, ColourID.primary).Fading(out var group, shown: false).As(out var ring))
            .NoHits()
            .With(new Q_GeoFenceController(ring, group));

    /// <summary>
    /// The pulse lies outside the fading group of the ring, so it can be seen while the ring itself
    /// stays hidden from ordinary players.
    /// </summary>
    private static Node HiddenGeo() =>
        Group(
            "HiddenGeo",
            MapTemplates.Ring(out _, ColourID.tertiary_varient).Fading(out var group, shown: false).As(out var area),
            Group("pulse", Disc(ColourID.tertiary_varient, 0.35f).Size(88), Disc(ColourID.tertiary_varient, 1).Size(28)).As(out var pulse))
        .NoHits()
        .With(new Q_HiddenPoiCollider(area, group, pulse));

    private static Node Disc(ColourID slot, float opacity) =>
        Shape(Color.White, Box.Round).Themed(slot).With(new CanvasGroup { Alpha = opacity });
}
