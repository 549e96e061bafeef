namespace FKW.Quest.UI;

/// <summary>A widget that redraws when it is enabled and whenever its POI changes, but not on a push.</summary>
public class Q_PoiBoundBase : PoiWidget
{
    public override void SetPoiData(FKW_PoiController? poi) => Bind(poi);

    protected override void Subscribe() => Game.Bus.OnPoiData.Follow(this, OnPoiData);
}
