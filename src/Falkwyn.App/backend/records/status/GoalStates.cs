namespace FKW.Common;

/// <summary>The status of exit goals, and of each stage of a content group.</summary>
public enum GoalStates
{
    NONE = 0,
    ACTIVE = 10,
    COMPLETE = 20,
}
