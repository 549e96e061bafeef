namespace FKW.Quest;

/// <summary>The templates of a POI's triggers.</summary>
public enum Q_Prefab
{
    none,
    poiCollider,
    poiGeoFence,
    poiHiddenGeo,
}
