namespace FKW.Common;

/// <summary>Older game mode: what introduces a challenge.</summary>
public class VO_ChallengeContent
{
    public string? h_thumb;
    public string? img;
    public Dictionary<string, string>? txt;
    public Dictionary<string, string>? video;
}
