namespace FKW.Common;

/// <summary>How much a quest matters to the story.</summary>
public enum Q_QuestType
{
    NONE = -10,
    MAIN = 0,
    PRIMARY = 10,
    SECONDARY = 20,
    MISC = 30,
}
