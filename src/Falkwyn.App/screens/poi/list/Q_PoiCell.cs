namespace FKW.Quest.UI;

/// <summary>A row of the POI list.</summary>
public sealed class Q_PoiCell : FKW_BaseCellView
{
    public override void ConfigureUI() => Node.PushPoi(_viewData as Q_PoiController);

    public override void TearDown()
    {
    }
}

/// <summary>A row's title, which gives nothing away while the POI is inactive.</summary>
public sealed class Q_Poi_List_Title_Txt : Q_Poi_Title_Txt
{
    protected override string? Describe(Q_PoiController poi) => poi.IsActive ? base.Describe(poi) : "?????";
}

/// <summary>The image on a row that can be opened, because its POI has been found.</summary>
public sealed class Q_Poi_List_View_Detail_Icon : PoiWidget
{
    public event Action<I_poi_bound>? On_I_Destroy;

    protected override void ConfigureUI() => Node.Require<Image>().Enabled = _poiCon is { Found: true };

    protected override void OnDestroy() => this.Guarded(() => On_I_Destroy?.Invoke(this));
}
