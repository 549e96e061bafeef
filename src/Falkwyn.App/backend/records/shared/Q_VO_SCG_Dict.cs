namespace FKW.Common;

/// <summary>A POI's shared challenge state, as the mini-game simulator holds it in memory.</summary>
public class Q_VO_SCG_Dict
{
    public Dictionary<string, Q_VO_SharedCG>? _cgDict;
}
