namespace FKW.Common;

/// <summary>Older game mode: a weapon that a team can vote on.</summary>
public class VO_Weapon
{
    public Dictionary<string, string>? desc;
    public string? img;
    public Dictionary<string, string>? name;
    public string? uid;
    public Dictionary<string, int>? vote;
    public string? _dictKey;
}
