namespace FKW.Common;

/// <summary>A team's state of one quest.</summary>
public class Q_VO_QuestState
{
    public int status;

    /// <summary>The last status below FINAL.</summary>
    public int result;

    /// <summary>The final page's reward has been paid.</summary>
    public bool gs_action_done;

    /// <summary>Keyed "q" plus the content's status key.</summary>
    public Dictionary<string, Q_VO_QuestEGoal>? statusGoals;
}
