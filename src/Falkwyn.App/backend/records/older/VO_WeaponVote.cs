namespace FKW.Common;

/// <summary>Older game mode: a team's votes on a weapon.</summary>
public class VO_WeaponVote
{
    public Dictionary<string, int>? guilt;
}
