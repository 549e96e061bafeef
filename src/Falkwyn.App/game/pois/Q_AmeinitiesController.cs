namespace FKW.Quest.DAT;

/// <summary>A place such as a café. It can be found, but has no content and never takes the focus.</summary>
public sealed class Q_AmeinitiesController(string key, Q_VO_MapPoi poiData, Q_VO_PoiState poiState)
    : Q_PoiController(key, poiData, poiState)
{
    public override int Step => -1;

    public override void BuildPoi()
    {
        CreateWorldObject();
        FinishBuild();
    }

    public override void Tick() { }

    /// <summary>An amenity costs no penalty.</summary>
    public override void FindPoi(int timePenalty, Action<bool, string>? callback)
    {
        FKW_Logger.Log($"Wrinting Amenity POI Found, POI ID: {Key}");
        SendFound(FoundWrites(), callback);
    }
}
