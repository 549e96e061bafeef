namespace FKW.Common;

/// <summary>Older game mode: one member's answer to a puzzle.</summary>
public class VO_PuzzleAttempt
{
    public string? user_id;
    public string? value;
}
