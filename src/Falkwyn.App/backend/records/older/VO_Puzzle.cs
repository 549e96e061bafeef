namespace FKW.Common;

/// <summary>Older game mode: a question with its answers.</summary>
public class VO_Puzzle
{
    public Dictionary<string, VO_Answer>? a;
    public VO_Puzzle_Q? q;
    public string? type;
}
