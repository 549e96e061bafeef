using System.ComponentModel;

namespace FKW.Common;

/// <summary>A quest, as its author wrote it.</summary>
public class Q_VO_Quest
{
    public Dictionary<string, string>? title;
    public Dictionary<string, string>? desc;
    public string[]? imgs;

    /// <summary>Keyed by the status number.</summary>
    public Dictionary<string, Q_VO_QuestGoal>? statusGoals;

    public string? key;

    [DefaultValue(-1)]
    public int status;

    [DefaultValue(-1)]
    public int type;
}
