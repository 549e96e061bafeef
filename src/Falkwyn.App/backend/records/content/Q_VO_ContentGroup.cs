namespace FKW.Common;

/// <summary>A dialogue, a challenge and a second dialogue, any of which may be absent.</summary>
public class Q_VO_ContentGroup
{
    public Q_VO_CGD? d1;
    public Q_VO_MG? mg;
    public Q_VO_CGD? d2;
    public Dictionary<string, Q_VO_Goal>? exitGoals;
}
