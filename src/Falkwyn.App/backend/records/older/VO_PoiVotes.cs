namespace FKW.Common;

/// <summary>Older game mode: a team's votes on a suspect.</summary>
public class VO_PoiVotes
{
    public Dictionary<string, int>? guilt;
}
