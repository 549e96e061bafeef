namespace FKW.Quest.UI;

/// <summary>One change of a POI on the map.</summary>
public sealed record PoiStateWrapper(PoiStateChanges _state, FKW_PoiController _pCon);
