namespace FKW.Quest;

/// <summary>A POI or a quest, which knows the stored state of its exit goals.</summary>
public interface iGoalStatus
{
    int GoalStatus(string goalKey);
}
