namespace FKW.Quest;

/// <summary>How a POI changed on the map. INVISIBLE is a POI that became visible while inactive; INACTIVE is never raised.</summary>
public enum PoiStateChanges
{
    ACTIVE,
    INACTIVE,
    VISIBLE,
    INVISIBLE,
}
