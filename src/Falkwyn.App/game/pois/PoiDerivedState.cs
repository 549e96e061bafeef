namespace FKW.Quest;

/// <summary>Whether a POI needs the team's attention.</summary>
public enum PoiDerivedState
{
    NONE = 0,
    ALERT = 10,
    COMPLETE = 20,
}
