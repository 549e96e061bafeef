using Falkwyn.Content;

namespace FKW.Common;

/// <summary>How much a quest matters to the story.</summary>
public enum Q_QuestType
{
    NONE = -10,
    MAIN = QuestType.Main,
    PRIMARY = QuestType.Primary,
    SECONDARY = QuestType.Secondary,
    MISC = QuestType.Misc,
}
