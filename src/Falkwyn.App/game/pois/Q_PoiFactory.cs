/*
 * Picks the marker arguments that suit a POI's type and hands them to the UI, and equips a
 * composite POI with its five leaves.
 */
namespace FKW.Quest;

/// <summary>Gives a POI its marker and its chain of steps.</summary>
public static class Q_PoiFactory
{
    /// <summary>A POI of an unknown type gets no marker.</summary>
    public static void GenerateUI(Q_PoiController poi)
    {
        // The last arm takes every known type without an arm of its own, so a value added to
        // PoiTypes gets the person marker.
        Q_PoiMarkerArgs? marker = poi.Type switch
        {
            null => null,
            PoiTypes.quest => new Q_SS_QuestPoiArgs(poi, poi),
            PoiTypes.amenities => new Q_AmenitiesPoiArgs(poi, poi),
            _ => new Q_SS_PersonPoiArgs(poi, poi),
        };
        if (marker is not null && Game.Exists)
        {
            Game.UI.AddUI(marker);
        }
    }

    public static void AddComposites(Q_PoiCompositeController poi)
    {
        // These calls set the order of Leaves, and each leaf gets its own child node.
        Add("START_LEAF", new Q_StartLeaf());
        Add("D1_LEAF", new Q_DialougeOneLeaf());
        Add("MINI_GAME_LEAF", new Q_MiniGameLeaf());
        Add("D2_LEAF", new Q_DialougeTwoLeaf());
        Add("FINAL_LEAF", new Q_FinalLeaf());

        void Add(string name, Q_BaseLeaf leaf) => poi.CompCon.Leaves.Add(poi.CompCon.Node.Add(new Node(name)).Add(leaf));
    }
}
