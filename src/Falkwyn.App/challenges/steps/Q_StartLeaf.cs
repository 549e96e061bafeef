namespace FKW.Quest;

/// <summary>Keeps the other leaves from running until the POI has been found.</summary>
public sealed class Q_StartLeaf() : Q_BaseLeaf(QPoiSteps.CG_START)
{
    public override bool LeafRun() => IsAhead;
}
