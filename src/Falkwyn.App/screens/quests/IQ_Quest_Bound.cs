namespace FKW.Quest.UI;

/// <summary>A widget that its card hands a quest to.</summary>
public interface IQ_Quest_Bound
{
    void SetQuestData(Q_QuestController _item);
}
