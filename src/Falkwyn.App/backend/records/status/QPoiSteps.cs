namespace FKW.Common;

/// <summary>How far a team is through a POI's current content group.</summary>
public enum QPoiSteps
{
    NONE = 0,
    CG_START = 10,
    DIALOG1 = 20,
    MINIGAME = 30,
    DIALOG2 = 40,
    CG_END = 1000,
}
