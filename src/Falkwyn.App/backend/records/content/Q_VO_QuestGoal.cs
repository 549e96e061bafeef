using System.ComponentModel;

namespace FKW.Common;

/// <summary>What happens when a quest reaches a status, and what moves it on.</summary>
public class Q_VO_QuestGoal
{
    public Dictionary<string, Q_VO_Action>? actions;
    public Dictionary<string, Q_VO_Goal>? exitGoals;
    public Dictionary<string, string>? goalDesc;
    public Dictionary<string, string>? goalTitle;

    [DefaultValue(-1)]
    public int status;
}
