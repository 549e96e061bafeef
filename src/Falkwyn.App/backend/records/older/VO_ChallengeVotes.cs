namespace FKW.Common;

/// <summary>Older game mode: a team's votes on every challenge.</summary>
public class VO_ChallengeVotes
{
    public Dictionary<string, VO_ChallengeVote>? challenges;
}
