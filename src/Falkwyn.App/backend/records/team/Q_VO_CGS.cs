namespace FKW.Common;

/// <summary>A team's state of one dialogue.</summary>
public class Q_VO_CGS
{
    public int status;
    public Dictionary<string, Q_VO_QStatus>? questions;
}
