namespace FKW.Common;

/// <summary>One adjustment of a team's clock.</summary>
public class VO_Timer
{
    public string? reason;
    public bool seen;

    /// <summary>Filled in by the server, so absent from a write it has not answered yet.</summary>
    public string? utc;

    /// <summary>Positive is a penalty, negative a bonus.</summary>
    public float value_m;
}
