namespace FKW.Common;

/// <summary>What the three stages of a content group have in common.</summary>
public class Q_VO_CG_Content
{
    public Dictionary<string, Q_VO_Action>? actions;
    public Dictionary<string, string>? title;
}
