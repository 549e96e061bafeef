namespace FKW.Common;

/// <summary>Marks a game that is open all year round.</summary>
public class VO_Evergreen
{
    public bool isActive;
    public bool isClone;
    public string? cloneIDs;
}
