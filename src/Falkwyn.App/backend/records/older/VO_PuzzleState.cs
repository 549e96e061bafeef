namespace FKW.Common;

/// <summary>Older game mode: a team's state of a puzzle.</summary>
public class VO_PuzzleState
{
    public string? status;
    public Dictionary<string, VO_PuzzleAttempt>? attempts;
    public Dictionary<string, int>? votes;
    public int inc_count;
}
