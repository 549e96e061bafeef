namespace FKW.Common;

/// <summary>A quest's status for a team.</summary>
public enum Q_QuestStatus
{
    NONE = 0,
    UNLOCKED = 10,
    ACTIVE = 20,
    COMPLETE = 30,
    FAILED = 40,
    CANCELLED = 50,
    FINAL = 900,
    DONE = 1000,
}
