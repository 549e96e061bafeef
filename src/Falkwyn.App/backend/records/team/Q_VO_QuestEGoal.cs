namespace FKW.Common;

/// <summary>A team's state of the goals of one quest status.</summary>
public class Q_VO_QuestEGoal
{
    public Q_VO_QuestEGoalStat? exitGoals;
    public bool applied;
}
