namespace FKW.Quest.UI;

/// <summary>A button that does something with its POI, and nothing without one.</summary>
public abstract class PoiButton : UI_Button, I_poi_bound
{
    protected Q_PoiController? _poiCon { get; private set; }

    public virtual void SetPoiData(FKW_PoiController? poi) => _poiCon = poi as Q_PoiController;

    protected abstract void OnClick(Q_PoiController poi);

    protected override void OnCreate() => Button.Clicked += () =>
    {
        if (_poiCon is { } poi)
        {
            OnClick(poi);
        }
    };
}
