namespace FKW.Quest.UI;

/// <summary>A widget that its view hands a POI to.</summary>
public interface I_poi_bound
{
    void SetPoiData(FKW_PoiController? poi);
}
