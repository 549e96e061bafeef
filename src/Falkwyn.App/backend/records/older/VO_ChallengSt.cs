namespace FKW.Common;

/// <summary>Older game mode: a team's state of a challenge.</summary>
public class VO_ChallengSt
{
    public string? comp_dt;
    public VO_PuzzleState? puzzle;
    public bool began;
    public int attempts;
}
