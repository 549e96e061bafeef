using System.ComponentModel;

namespace FKW.Common;

/// <summary>Older game mode: a team's votes on one challenge.</summary>
public class VO_ChallengeVote
{
    [DefaultValue(-100f)]
    public float sRemaining;

    public Dictionary<string, VO_ChalUser>? users;
}
