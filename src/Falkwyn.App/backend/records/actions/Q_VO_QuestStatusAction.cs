namespace FKW.Common;

/// <summary>Moves quests to a new status.</summary>
public class Q_VO_QuestStatusAction : Q_VO_Action
{
    public Dictionary<string, upd_object>? upd;

    public class upd_object
    {
        public string? id;
        public int value;
    }
}
