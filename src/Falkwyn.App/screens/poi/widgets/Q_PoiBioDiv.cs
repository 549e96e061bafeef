namespace FKW.Quest.UI;

/// <summary>Gives the block on its node room only for a POI that has a description.</summary>
public sealed class Q_PoiBioDiv : PoiWidget
{
    protected override void ConfigureUI() => Node.Require<CollapsableLayout>().SetCollapsableDiv(Loc.Pick(_poiCon?.Data.desc).Length > 0);
}
