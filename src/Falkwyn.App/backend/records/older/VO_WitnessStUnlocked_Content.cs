namespace FKW.Common;

/// <summary>Older game mode: what a team has unlocked of a statement.</summary>
public class VO_WitnessStUnlocked_Content
{
    public VO_Used? hint;
    public VO_Used? inf;
    public Dictionary<string, VO_Used>? wit_q;
}
