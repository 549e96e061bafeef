namespace FKW.Common;

/// <summary>The POI that holds a team's focus; empty when none does.</summary>
public class Q_VO_Focussed
{
    public string? poiId;
}
