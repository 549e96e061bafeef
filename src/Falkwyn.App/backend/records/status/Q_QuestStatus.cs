/*
 * Takes each number from the content's QuestStatus, so a cast between the two enums keeps the
 * status.
 */
using Falkwyn.Content;

namespace FKW.Common;

/// <summary>A quest's status for a team.</summary>
public enum Q_QuestStatus
{
    NONE = QuestStatus.None,
    UNLOCKED = QuestStatus.Unlocked,
    ACTIVE = QuestStatus.Active,
    COMPLETE = QuestStatus.Complete,
    FAILED = QuestStatus.Failed,
    CANCELLED = QuestStatus.Cancelled,
    FINAL = QuestStatus.Final,
    DONE = QuestStatus.Done,
}
