namespace FKW.Common;

/// <summary>Older game mode: the question of a puzzle.</summary>
public class VO_Puzzle_Q
{
    public Dictionary<string, string>? txt;
    public string? img;
    public int difficulty;
    public int pins;
    public string? sliceImg;
    public bool numeric;
}
