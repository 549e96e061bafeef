namespace FKW.Quest.UI;

/// <summary>Shows its node's collapsible block only for some types of POI.</summary>
public sealed class Q_PoiTypeFilter(params PoiTypes[] _typeTargets) : PoiWidget
{
    protected override void ConfigureUI() =>
        Node.Require<CollapsableLayout>().SetCollapsableDiv(_poiCon?.Type is { } type && _typeTargets.Contains(type));
}
