using System.ComponentModel;

namespace FKW.Common;

/// <summary>Whether a content group's exit goals are met.</summary>
public class Q_VO_ExitGoalState
{
    [DefaultValue(-1)]
    public int status;

    [DefaultValue("default")]
    public string? mg_difficulty;
}
