namespace FKW.Common;

/// <summary>A team's progress through one content group.</summary>
public class Q_VO_ContentGroupsState
{
    public Q_VO_CGS? d1;
    public Q_VO_MGS? mg;
    public Q_VO_CGS? d2;
    public Q_VO_ExitGoalState? exitGoals;
}
