namespace FKW.Common;

/// <summary>An answer submitted to a challenge, and who gave it.</summary>
public class Q_VO_AttemptVal(string? val, string? userID)
{
    public string? val = val;
    public string? userID = userID;
}
