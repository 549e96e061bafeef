using System.ComponentModel;

namespace FKW.Common;

/// <summary>A team's state of one challenge.</summary>
public class Q_VO_MGS
{
    public int status;

    [DefaultValue("default")]
    public string? difficulty;
}
