using System.ComponentModel;

namespace FKW.Common;

/// <summary>Whether a quest status's exit goals are met.</summary>
public class Q_VO_QuestEGoalStat
{
    [DefaultValue(-1)]
    public int status;
}
