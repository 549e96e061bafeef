namespace FKW.Quest.UI;

/// <summary>A widget that draws itself from one POI, on each push and when it is enabled. A POI of another kind counts as none.</summary>
public abstract class PoiWidget<TPoi> : UI_Base, I_poi_bound
    where TPoi : Q_PoiController
{
    private bool _subscribed;

    protected TPoi? _poiCon { get; private set; }

    public virtual void SetPoiData(FKW_PoiController? poi)
    {
        Bind(poi);
        Redraw();
    }

    protected virtual void ConfigureUI() { }

    /// <summary>Runs on the first push: the place to follow the bus.</summary>
    protected virtual void Subscribe() { }

    protected override void OnEnable() => Redraw();

    protected void Redraw() => this.Guarded(ConfigureUI, nameof(ConfigureUI));

    protected void Bind(FKW_PoiController? poi)
    {
        _poiCon = poi as TPoi;
        if (!_subscribed)
        {
            _subscribed = true;
            Subscribe();
        }
    }

    /// <summary>A listener for the bus's POI events, which are raised for every POI.</summary>
    protected void OnPoiData(FKW_PoiController changed)
    {
        if (changed.Key == _poiCon?.Key)
        {
            _poiCon = changed as TPoi;
            this.Guarded(ConfigureUI);
        }
    }
}

/// <summary>A <see cref="PoiWidget{TPoi}"/> for POIs of any kind.</summary>
public abstract class PoiWidget : PoiWidget<Q_PoiController>;
