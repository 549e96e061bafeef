namespace FKW.Common;

/// <summary>A question that a team can buy in a dialogue.</summary>
public class Q_VO_Question
{
    public Dictionary<string, string>? q;
    public Dictionary<string, string>? a;
    public Dictionary<string, Q_VO_Action>? actions;
    public VO_Question_Cost? cost;
}
