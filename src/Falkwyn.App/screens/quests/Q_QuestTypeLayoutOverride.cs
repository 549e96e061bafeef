namespace FKW.Quest.UI;

/// <summary>Whether a block is shown for one type of quest.</summary>
public sealed record QuestTypeMap(Q_QuestType _type, bool _isShown);

/// <summary>Collapses the block on its node, unless the last row for the quest's type shows it.</summary>
public sealed class Q_QuestTypeLayoutOverride(params QuestTypeMap[] _overrides) : Component, IQ_Quest_Bound
{
    public void SetQuestData(Q_QuestController _item)
    {
        if (Node.Get<CollapsableLayout>() is not { } block)
        {
            return;
        }

        var type = _item.Data.type;
        FKW_Logger.Log($"Quest type check on quest type : {type}");
        block.SetCollapsableDiv(false);
        foreach (var row in _overrides.Where(row => (int)row._type == type))
        {
            block.SetCollapsableDiv(row._isShown);
            FKW_Logger.Log($"Quest type check on quest type : {type} was set to {row._isShown}");
        }
    }
}
