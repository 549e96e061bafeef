namespace FKW.Quest.UI;

/// <summary>A POI widget that also redraws whenever its POI changes.</summary>
public abstract class LivePoiWidget : Q_PoiBoundBase
{
    public override void SetPoiData(FKW_PoiController? poi)
    {
        base.SetPoiData(poi);
        Redraw();
    }
}
