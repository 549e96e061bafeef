namespace FKW.Common;

/// <summary>Older game mode: one answer to a puzzle.</summary>
public class VO_Answer
{
    public bool correct;
    public Dictionary<string, string>? txt;
}
