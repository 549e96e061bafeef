namespace FKW.Common;

/// <summary>A POI's status for a team.</summary>
public enum QuestStates
{
    NONE = 0,
    FOUND = 10,
    ACTIVE = 20,
    COMPLETE = 30,
    DONE = 1000,
}
