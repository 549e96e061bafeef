namespace FKW.Quest.UI;

/// <summary>Whether a block is shown for one type of quest.</summary>
public sealed record QuestTypeMap(Q_QuestType _type, bool _isShown);

/// <summary>Collapses the block on its node, unless the last row for the quest's type shows it.</summary>
public sealed class Q_QuestTypeLayoutOverride(params QuestTypeMap[] _overrides) : Component, IQ_Quest_Bound
{
    public void SetQuestData(Q_QuestController _item) =>
        Node.Get<CollapsableLayout>()?.SetCollapsableDiv(
            _overrides.LastOrDefault(row => (int)row._type == _item.Data.type)?._isShown ?? false);
}
