namespace FKW.Common;

/// <summary>What a team shares about one content group.</summary>
public class Q_VO_SharedCG
{
    public Q_VO_SharedMG? mg;
}
