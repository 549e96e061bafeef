namespace FKW.Common;

/// <summary>What a team is told, and what happens, on one outcome of a challenge.</summary>
public class Q_VO_MG_PuzzleActions
{
    public Dictionary<string, string>? txt;
    public Dictionary<string, Q_VO_Action>? actions;
}
