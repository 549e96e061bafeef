namespace FKW.Quest.UI;

/// <summary>Shows its subtree only for some types of quest.</summary>
public class Q_QuestTypeVisibility(params Q_QuestType[] shownFor) : Q_QuestBound
{
    protected override void ConfigureUI() => Node.GetOrAdd<CanvasGroup>().SetCanvasGroup(shownFor.Contains(QuestType));
}

/// <summary>Shows its subtree only for a main quest.</summary>
public sealed class Q_MainQuestElement() : Q_QuestTypeVisibility(Q_QuestType.MAIN);

/// <summary>Gives the block on its node room only for a main quest.</summary>
public sealed class Q_MainQuestCollapsable : Q_QuestBound
{
    protected override void ConfigureUI() => Node.Require<CollapsableLayout>().SetCollapsableDiv(QuestType == Q_QuestType.MAIN);
}
