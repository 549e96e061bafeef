namespace FKW.Common;

/// <summary>Whether a team has bought a question.</summary>
public class Q_VO_QStatus
{
    public bool asked;
}
