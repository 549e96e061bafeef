namespace FKW.Quest.UI;

/// <summary>One tab of the POI list: the text key of its title, and which POIs it holds.</summary>
public sealed record TabIdCollection(string _tabTitleReferece, bool _includeInvisible, bool _includeInactive, PoiTypes[] _containedTypes);
