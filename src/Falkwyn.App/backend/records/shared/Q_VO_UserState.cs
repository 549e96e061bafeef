using System.ComponentModel;

namespace FKW.Common;

/// <summary>One member's share of a challenge. -1 means that the member has not written that value.</summary>
public class Q_VO_UserState
{
    [DefaultValue(-1)]
    public int participation;

    [DefaultValue(-1)]
    public int vote;

    public Dictionary<string, bool>? votes;

    [DefaultValue(-1f)]
    public float score;

    public Dictionary<string, Q_VO_AttemptVal>? attempts;
}
