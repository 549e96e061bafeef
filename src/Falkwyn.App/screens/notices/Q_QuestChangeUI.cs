/*
 * Keeps one card for each quest, so a quest that starts and is then completed while the notice is
 * open shows only its latest status.
 */
namespace FKW.Quest.UI;

/// <summary>The notice of quests that reached a new status.</summary>
public sealed class Q_QuestChangeUI(Q_QuestChangesPager pager, Button next, Button? dismiss)
    : Q_ChangeNotice<Q_QuestChangeArgs>(pager, next, dismiss)
{
    private readonly Q_QuestChangesPager _questPager = pager;

    public override void OnDataSet()
    {
        base.OnDataSet();
        Game.Bus.OnQuestStateChange.Follow(this, OnQuestState);
        AddState(Data!._stateChanged);
    }

    public void AddState(QuestChangeWrapper inData) =>
        Gather(() => _questPager.Merge(inData, entry => entry._qCon.Key == inData._qCon.Key));

    private void OnQuestState(Q_QuestController qCon, int state)
    {
        // Only states from the bus are checked here. The one in the args goes straight to
        // AddState.
        if (Q_QuestManager.ValidState(state))
        {
            AddState(new QuestChangeWrapper(state, qCon));
        }
    }
}
