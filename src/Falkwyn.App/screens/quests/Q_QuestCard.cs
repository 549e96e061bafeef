namespace FKW.Quest.UI;

/// <summary>The root of a card: it hands a quest to the widgets below it, which follow that quest from then on.</summary>
public sealed class Q_QuestCard : Component
{
    public void Initialise(Q_QuestController _questCon) => Node.Push<IQ_Quest_Bound>(widget => widget.SetQuestData(_questCon));
}
