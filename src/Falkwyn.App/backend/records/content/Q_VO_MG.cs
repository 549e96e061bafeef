using System.ComponentModel;

namespace FKW.Common;

/// <summary>The challenge of a content group.</summary>
public class Q_VO_MG : Q_VO_CG_Content
{
    [DefaultValue("")]
    public string? type;

    public Q_VO_MG_Puzzle? puzzle;
}
